using Engine.UI;

namespace Core.App;

/// <summary>A social button: opens the link of its kind and, when set, shares the game as well.</summary>
public sealed class Sns : Engine.Core.Component
{
    public Utilitie? utilitie;

    /// <summary>"line" or "twitter".</summary>
    public string snstype = "";

    /// <summary>Not used.</summary>
    public string message = "";

    public Button? myBtn;
    public bool isOpen;
    public bool isSend;

    protected override void OnStart()
    {
        utilitie = Utilitie.Instance;
        myBtn = GetComponent<Button>();
        myBtn?.OnClick.AddListener(() =>
        {
            if (isOpen) utilitie.sns_open(snstype);
            if (isSend) utilitie.Android_sns_Send();
        });
    }
}
