namespace Stages.Areas;

/// <summary>The child (子供): always answers, with a stage's own line on stages 2 to 4.</summary>
public sealed class humanC : PersonScript
{
    public override string? Block(int stage) => stage switch
    {
        2 => "STAGE2_子供タップ時",
        3 => "STAGE3_子供",
        4 => "STAGE4_ノベル",
        _ => "子供共通",
    };
}
