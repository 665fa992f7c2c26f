using System.Globalization;
using Core.App;
using Core.Data;

namespace Core.Story;

/// <summary>
/// Stores that a stage was cleared: the analytics line on the first clear only, the save's flag, and the
/// store review asked for after stage 3. The dialogue's clear row, the story photo and the last stage's
/// ending all clear a stage this one way.
/// </summary>
public static class StageClearRecord
{
    public static void Store(QueryManager queries, int stage)
    {
        if (queries.GetStageClearFlg(stage) == 9) Utilitie.FireLog("stage_" + stage.ToString(CultureInfo.InvariantCulture) + "_clear");
        queries.SetStageClearFlg(stage);
        if (stage == 3) ReviewManager.Instance?.RequestReview();
    }
}
