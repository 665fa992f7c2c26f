namespace zindari;

/// <summary>Something made once per process that gets one set-up call after it is made.</summary>
public interface ISingleton
{
    void OnSingletonInit();
}
