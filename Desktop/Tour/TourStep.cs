namespace Desktop.Tour;

/// <summary>One step of a tour: what it does, in words for the failure message, and the code that does it.</summary>
public sealed record TourStep(string Name, Action<TourContext> Run);
