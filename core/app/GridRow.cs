using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Core.App;

/// <summary>
/// One node of the stage path: shows its cleared mark, takes taps while open, shows its open or locked
/// picture, and lays the cable to the next node until the cable stops moving.
/// </summary>
public sealed class GridRow : Component
{
    public bool IsClear;
    public bool IsLocked = true;

    /// <summary>When set, the button works even while the node is locked (the opening's node).</summary>
    public bool StateThrough;

    public int StageIndex = -1;

    /// <summary>The open picture first, the locked one second.</summary>
    public List<Sprite> Sprites = new();

    public SceneObject? RowClear;
    public Button? RowBtn;
    public Image? RowImg;
    public SceneObject? Cable;
    public SceneObject? NextGridRow;
    public float OldAngle;
    public float OldKyori;
    public bool CompleteUpdate;

    /// <summary>Gives the node its selection index; a tap on its button reports that index.</summary>
    public void SetRow(int index, Action<int>? onSelected)
    {
        StageIndex = index;
        if (RowBtn != null && onSelected != null) RowBtn.OnClick.AddListener(() => onSelected(StageIndex));
    }

    protected override void OnStart() => Cable?.SetActive(false);

    protected override void OnUpdate()
    {
        RowClear?.SetActive(IsClear);
        if (RowBtn != null) RowBtn.Enabled = StateThrough || !IsLocked;
        if (Sprites.Count > 0 && RowImg != null)
            RowImg.Sprite = IsLocked && Sprites.Count > 1 ? Sprites[1] : Sprites[0];
        if (!CompleteUpdate) SetCable();
    }

    private void SetCable()
    {
        if (NextGridRow == null || Cable == null) return;
        Cable.SetActive(true);
        var p = SceneObject.Rect.WorldPosition;
        var q = NextGridRow.Rect.WorldPosition;
        var kyori = Vector2.Distance(p, q);
        var angle = MathF.Atan2(q.Y - p.Y, q.X - p.X) * 57.29578f;
        Cable.Rect.SizeDelta = new Vector2(kyori * 2, Cable.Rect.SizeDelta.Y);
        Cable.Rect.Rotation = angle;
        if (kyori == OldKyori && angle == OldAngle) CompleteUpdate = true;
        OldKyori = kyori;
        OldAngle = angle;
    }
}
