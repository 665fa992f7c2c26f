namespace Core.App.Fades;

/// <summary>Raised when an image fade-out of the fade manager ends.</summary>
public delegate void OnCompleteFadeOutDelegate();
