namespace Addiction.Net;

/// <summary>An <see cref="ISrvLoginListener"/> over two optional actions; a missing one makes its call a no-op.</summary>
public sealed class SrvLoginListener(Action<LoginResponseData>? onResponse = null, Action<string>? onFail = null) : ISrvLoginListener
{
    void ISrvLoginListener.onResponse(LoginResponseData result) => onResponse?.Invoke(result);

    void ISrvLoginListener.onFail(string msg) => onFail?.Invoke(msg);
}
