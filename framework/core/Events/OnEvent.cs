namespace zindari;

/// <summary>A listener of the event bus: the list key it was sent under and the sender's parameters.</summary>
public delegate void OnEvent(int key, object[] param);
