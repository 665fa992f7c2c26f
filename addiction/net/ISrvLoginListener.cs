namespace Addiction.Net;

/// <summary>Hears the outcome of a login request: the answer, or a failure text.</summary>
public interface ISrvLoginListener
{
    void onResponse(LoginResponseData result);

    void onFail(string msg);
}
