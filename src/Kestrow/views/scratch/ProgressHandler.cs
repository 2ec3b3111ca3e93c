namespace Kestrow.Views.Scratch;

/// <summary>A scratch card's start (progress 0) or progress after a scratched frame, from 0 to 1.</summary>
public delegate void ProgressHandler(float progress);
