using Addiction.Net;

namespace Addiction.Views;

// The form's strictness and its result listener.
public sealed partial class RealNameDialog
{
    public enum e_DialogStrictType
    {
        ForceRealName = 0,
        Cancelable = 1,
        NotCancelable = 2,
        ByApi = 3,
    }

    /// <summary>Hears the form's outcome: true with the service's answer on success.</summary>
    public interface IRealNameCallbackListener
    {
        void OnCallback(bool isok, RegisterResponseData? responseData);
    }

    /// <summary>An <see cref="IRealNameCallbackListener"/> over one optional action.</summary>
    public sealed class RealNameCallbackListener(Action<bool, RegisterResponseData?>? callback = null) : IRealNameCallbackListener
    {
        public void OnCallback(bool isok, RegisterResponseData? responseData) => callback?.Invoke(isok, responseData);
    }
}
