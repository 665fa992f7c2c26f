using Core.App;
using Core.Data;
using Core.Objects.Areas;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Core.Objects.Items;

/// <summary>
/// The close-up of an inventory item on its own layer, <see cref="ABCDEFG.UpItem"/>, with a close button.
/// Close-ups are named like their item's record and wait in <see cref="Hiddens"/>; the one shown sits in
/// <see cref="Show"/>. Their tappable parts are bound and dispatched as an area root does, over every
/// object record.
/// </summary>
public sealed class UpitemController : ABCDEFG
{
    public new const string TAG = "UpitemController";

    public SceneObject? Show { get; set; }
    public SceneObject? Hiddens { get; set; }
    public SceneObject? Close { get; set; }

    /// <summary>The close-up shown now; empty when none.</summary>
    public string currentObjectName = "";

    private static void Info(string operation, string text)
    {
        if (Log.Enabled) Log.Info(TAG + "/" + operation + text);
    }

    public override void OnShowScreen() { }

    public override int NextSection() => 0;

    // The area roots' start operation does not run for the view.
    protected override void OnStart() { }

    /// <summary>Sets up the view at stage start: dissolves the groups, binds the parts, hands out the states, hides the layer.</summary>
    public void InitItemDataSource()
    {
        var hiddens = UpItem?.Find("Hiddens");
        if (UpItem != null)
        {
            var groups = UpItem.Children.Where(c => c.GetComponent<SplitHidden>() != null).ToArray();
            var taken = new HashSet<string>(StringComparer.Ordinal);
            foreach (var group in groups)
                foreach (var child in group.Children.ToArray())
                    if (taken.Add(child.Name) && hiddens != null) child.SetParent(hiddens, false);
            foreach (var group in groups)
                foreach (var child in group.Children.ToArray())
                {
                    if (hiddens == null) break;
                    child.Name = child.Name + "_" + group.Name;
                    child.SetParent(hiddens, false);
                }
            foreach (var group in groups) group.Destroy();
        }

        sourceStore = queryManager?.GetObjectWithNone() ?? new List<ObjectDataSource>();

        if (UpItem != null)
            foreach (var child in UpItem.Children.ToArray())
            {
                if (!child.IsAlive) continue;
                switch (child.Name)
                {
                    case nameof(Show): Show = child; break;
                    case nameof(Hiddens): Hiddens = child; break;
                    case nameof(Close): Close = child; break;
                }
            }
        Close?.GetComponent<Button>()?.OnClick.AddListener(() =>
        {
            close();
            SoundShortcuts.PlaySE_UI_btn();
        });
        if (Hiddens != null) attachActionsUpitem(Hiddens, sourceStore);
        UpItem?.SetActive(false);
        objInit();
    }

    /// <summary>Binds the parts of every item's close-up (and of its "_unlock" variant) that are named like a record.</summary>
    public void attachActionsUpitem(SceneObject parent, List<ObjectDataSource> sources)
    {
        foreach (var item in sources.Where(r => r.action_data == "Get").ToArray())
            foreach (var name in new[] { item.name, item.name + "_unlock" })
            {
                var closeUp = DirectChild(parent, name);
                if (closeUp != null) BindRecordChildren(closeUp, sources);
            }
    }

    public override void objInit()
    {
        if (sourceStore.Count == 0) Info("objInit", ": （例外）「sourceStore」のデーターが取得できていない可能性があります。");
        var hiddens = UpItem?.Find("Hiddens");
        if (hiddens != null) recursion(hiddens);
        else Info("objInit", ": （例外）「UpItem/Hiddens」が取得できませんでした。");
    }

    /// <summary>Shows the close-up <paramref name="objectName"/>, putting back whatever was shown.</summary>
    public void open(string? objectName)
    {
        if (objectName == null) { Info("open", ": （例外）オブジェクト名がNULLです。"); return; }
        if (objectName == currentObjectName) { Info("open", ": （例外）このアイテム名はすでにopenしています。"); return; }
        if (Hiddens == null) { Info("open", ": （例外）HiddensがNULLです。"); return; }
        if (Show == null) { Info("open", ": （例外）ShowがNULLです。"); return; }
        gameController?.bloker?.BlokerShow();
        close();
        currentObjectName = objectName;
        do1(Hiddens, Show);
        UpItem?.SetActive(true);
    }

    /// <summary>Hides the layer and puts the shown close-up back.</summary>
    public void close()
    {
        UpItem?.SetActive(false);
        do1(Show, Hiddens);
        currentObjectName = "";
    }

    /// <summary>Inside <see cref="Hiddens"/>, renames <paramref name="dst"/> to a backup and <paramref name="src"/> to <paramref name="dst"/>.</summary>
    public void rename(string src, string dst)
    {
        var from = Hiddens == null ? null : DirectChild(Hiddens, src);
        var to = Hiddens == null ? null : DirectChild(Hiddens, dst);
        if (from == null || to == null) return;
        to.Name = dst + "_backup";
        from.Name = dst;
    }

    // The move between the two slots; the close-up keeps its own scale.
    private void do1(SceneObject? from, SceneObject? to)
    {
        if (from == null || to == null) { Info("do1", ": （例外）「src」, または「dst」がNULLです。"); return; }
        if (string.IsNullOrEmpty(currentObjectName)) { Info("do1", ": （例外・通常）currentObjectNameはNULLまたは空文字なのでスルーします。"); return; }
        Info("do1", ": （通常）遷移元「" + from.Name + "」からオブジェクト「" + currentObjectName + "」を遷移先「" + to.Name + "」へ移します。");
        var closeUp = DirectChild(from, currentObjectName);
        if (closeUp == null)
        {
            Info("do1", ": （例外）遷移元「" + from.Name + "」に指定のオブジェクト「" + currentObjectName + "」が存在しません。");
            return;
        }
        var scale = closeUp.Rect.Scale;
        closeUp.SetParent(to, false);
        Windows.UpwinController.StretchOver(closeUp);
        closeUp.Rect.Scale = scale;
    }
}
