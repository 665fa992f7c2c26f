using Core.Data;

namespace Stages.Objects;

/// <summary>Reading records for the one-off objects, a missing row read as the empty state.</summary>
internal static class RecordStates
{
    public static string State(QueryManager? query, string name) => query?.GetObjectData(name) ?? "";

    public static bool IsCompleteUsed(QueryManager? query, string name) => State(query, name) is "AVAILABLE" or "USED";
}
