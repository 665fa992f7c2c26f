using Core.App.Ads;
using Engine.Core;
using Engine.UI;

namespace Core.App;

/// <summary>
/// The share window: its own button joins the publisher's chat group, its child "Close" closes it and,
/// in the game scene, brings the banner back.
/// </summary>
public sealed class LineShere : Component
{
    public SceneObject? LineWindow;
    public Button? LinePush;
    public Button? CloseBtn;

    protected override void OnStart()
    {
        LineWindow = SceneObject;
        LinePush = GetComponent<Button>();
        CloseBtn = SceneObject.Find("Close")?.GetComponent<Button>();
        CloseBtn?.OnClick.AddListener(() => LineWindow.SetActive(false));
        LinePush?.OnClick.AddListener(() => Utilitie.Instance.sns_open("line"));
        CloseBtn?.OnClick.AddListener(() =>
        {
            SoundShortcuts.PlaySE_UI_btn();
            LineWindow.SetActive(false);
            if (Runtime.Current.Scenes.ActiveScene.Name == "Game") GameAdManager.Instance.ShowBanner();
        });
    }
}
