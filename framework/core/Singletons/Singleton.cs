namespace zindari;

/// <summary>
/// Base of the framework's plain (non-component) single objects. The object is made on first use,
/// under a per-type lock, through the type's non-public parameterless constructor.
/// </summary>
public abstract class Singleton<T> : ISingleton where T : Singleton<T>
{
    private static T? mInstance;
    private static readonly object mLock = new();

    /// <summary>The one object of type T; made on first access.</summary>
    public static T Instance
    {
        get
        {
            lock (mLock)
            {
                mInstance ??= SingletonCreator.CreateSingleton<T>();
                return mInstance;
            }
        }
    }

    /// <summary>Forgets the object; the next access makes a new one.</summary>
    public virtual void Dispose() => mInstance = null;

    public virtual void OnSingletonInit() { }
}
