namespace Stages.Areas;

/// <summary>The shrine priest (宮司): speaks on stages 2, 5 and 8.</summary>
public sealed class humanA : PersonScript
{
    public override string? Block(int stage) => stage switch
    {
        2 => "STAGE2_宮司",
        5 => "STAGE5_宮司",
        8 => "STAGE8_宮司",
        _ => null,
    };
}
