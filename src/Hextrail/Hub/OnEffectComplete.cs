namespace Hextrail.Hub;

/// <summary>Called when a hub transition has ended, with the scene name of the puzzle it led to.</summary>
public delegate void OnEffectComplete(string selectedLevel);
