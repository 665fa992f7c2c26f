namespace Addiction.Net;

/// <summary>Hears the outcome of a register request: the answer, or a failure text.</summary>
public interface ISrvRegisterListener
{
    void onResponse(RegisterResponseData result);

    void onFail(string msg);
}
