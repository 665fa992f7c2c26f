namespace zindari;

/// <summary>Runs an action under a reader, writer or upgradeable-read lock, releasing it also when the action throws.</summary>
public static class LockUtils
{
    public static void ReadLock(ReaderWriterLockSlim rwLock, Action action)
    {
        rwLock.EnterReadLock();
        try { action(); } finally { rwLock.ExitReadLock(); }
    }

    public static void WriteLock(ReaderWriterLockSlim rwLock, Action action)
    {
        rwLock.EnterWriteLock();
        try { action(); } finally { rwLock.ExitWriteLock(); }
    }

    public static void UpgradeableReadLock(ReaderWriterLockSlim rwLock, Action action)
    {
        rwLock.EnterUpgradeableReadLock();
        try { action(); } finally { rwLock.ExitUpgradeableReadLock(); }
    }
}
