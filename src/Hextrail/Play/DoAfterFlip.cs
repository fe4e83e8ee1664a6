namespace Hextrail.Play;

/// <summary>Called by a flip when the piece has landed.</summary>
public delegate void DoAfterFlip();
