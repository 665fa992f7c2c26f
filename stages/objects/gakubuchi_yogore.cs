namespace Stages.Objects;

/// <summary>The dirt on the picture frame, wiped off with the rag.</summary>
public sealed class gakubuchi_yogore : ItemTarget
{
    public override string TargetItemName() => "item_gakubuchi_zokin";

    public override void Select()
    {
        MarkUsed("item_gakubuchi_zokin");
        InitTask("");
        Say("STAGE12_絵汚れなし");
    }

    public override void NotSelect() => Say("STAGE12_絵汚れあり");

    public override void Exception() => NotSelect();

    public override void InitTask(string stat) => SceneObject.SetActive(Stat("item_gakubuchi_zokin") != "USED");
}
