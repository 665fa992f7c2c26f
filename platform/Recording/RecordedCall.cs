namespace Platform.Recording;

/// <summary>One call an SDK stand-in received: the method and its arguments as the game passed them.</summary>
public sealed record RecordedCall(string Method, IReadOnlyList<object?> Arguments);
