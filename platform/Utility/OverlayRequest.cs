namespace Platform.Utility;

/// <summary>What the native dialogs ask the in-game overlay to show.</summary>
public enum OverlayKind { Alert, Share }

/// <summary>One dialog for the in-game overlay: an alert (title, text) or the share sheet (text, image).</summary>
public sealed record OverlayRequest(OverlayKind Kind, string Title, string Text, string? ImagePath);
