namespace Brenmor.Desktop.Tour;

/// <summary>One picture of the tour: its file name (without ".png") and what leads up to it.</summary>
public sealed record TourStep(string Picture, Action<TourPlan> Plan);
