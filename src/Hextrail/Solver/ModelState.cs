namespace Hextrail.Solver;

/// <summary>Where a sticker's walls are: at home (no carrier), or stuck to the piece in a slot of the piece list.</summary>
public readonly record struct StickerPlacement(int Carrier, LatticeMap Map)
{
    public const int HOME = -1;

    public static readonly StickerPlacement AT_HOME = new(HOME, LatticeMap.IDENTITY);
}

/// <summary>
/// One position of the move model, between moves: the hexes under tail segments, where each piece
/// stands (in the order the game lists its pieces), which spare pieces are out and where the
/// stickers' walls are. Two states are equal when every future move plays out the same from them.
/// </summary>
public sealed class ModelState : IEquatable<ModelState>
{
    private readonly int[] pieces;
    private readonly StickerPlacement[] stickers;
    private readonly int hash;

    internal ModelState(ulong covered, int[] pieces, int released, StickerPlacement[] stickers)
    {
        Covered = covered;
        this.pieces = pieces;
        Released = released;
        this.stickers = stickers;
        var h = new HashCode();
        h.Add(covered);
        h.Add(released);
        foreach (int piece in pieces) h.Add(piece);
        foreach (var sticker in stickers) h.Add(sticker);
        hash = h.ToHashCode();
    }

    /// <summary>One bit per hex index: a tail segment lies there.</summary>
    public ulong Covered { get; }

    /// <summary>The hex index each piece stands on; slot 0 is the first piece.</summary>
    public IReadOnlyList<int> Pieces => pieces;

    /// <summary>One bit per multiplier entry whose spare piece is on the board.</summary>
    public int Released { get; }

    public IReadOnlyList<StickerPlacement> Stickers => stickers;

    internal int[] PiecesCopy() => (int[])pieces.Clone();

    internal StickerPlacement[] StickersCopy() => (StickerPlacement[])stickers.Clone();

    public bool Equals(ModelState other) =>
        other != null && hash == other.hash && Covered == other.Covered && Released == other.Released
        && pieces.AsSpan().SequenceEqual(other.pieces) && stickers.AsSpan().SequenceEqual(other.stickers);

    public override bool Equals(object obj) => Equals(obj as ModelState);

    public override int GetHashCode() => hash;
}
