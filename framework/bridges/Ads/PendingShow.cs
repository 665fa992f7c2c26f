namespace zindari;

/// <summary>
/// One full-screen show waiting for its result, with the actions of that show only. It answers once:
/// the first close or failure takes it, later messages for it find nothing.
/// </summary>
internal sealed class PendingShow(string kind, Action? success, Action? fail)
{
    public string Kind { get; } = kind;
    public Action? SuccessAction { get; } = success;
    public Action? FailAction { get; } = fail;
}
