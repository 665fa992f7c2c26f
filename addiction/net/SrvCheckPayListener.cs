namespace Addiction.Net;

/// <summary>An <see cref="ISrvCheckPayListener"/> over two optional actions; a missing one makes its call a no-op.</summary>
public sealed class SrvCheckPayListener(Action<PayLimitResponseData>? onResponse = null, Action<string>? onFail = null) : ISrvCheckPayListener
{
    void ISrvCheckPayListener.onResponse(PayLimitResponseData result) => onResponse?.Invoke(result);

    void ISrvCheckPayListener.onFail(string msg) => onFail?.Invoke(msg);
}
