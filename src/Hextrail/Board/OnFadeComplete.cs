namespace Hextrail.Board;

/// <summary>Called when a screen fade has ended.</summary>
public delegate void OnFadeComplete();
