using Engine.Core;
using SQLite;

namespace Core.Data;

/// <summary>
/// The SQLite access layer over the save database file: queries and statements with bound "?"
/// arguments, tables made from row types, and transactions. The file is opened once per engine runtime
/// and data folder, in write-ahead journal mode, and stays open for the life of the process.
/// </summary>
public sealed class SaveDatabase : IDisposable
{
    private static readonly Dictionary<(Runtime, string), SaveDatabase> open = new();
    private readonly SQLiteConnection connection;

    public SaveDatabase(string file)
    {
        File = file;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        connection = new SQLiteConnection(file, SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create | SQLiteOpenFlags.FullMutex);
        // Write-ahead journal: many small writes at every stage start stay cheap, and a start killed
        // half-way leaves only whole transactions behind.
        connection.ExecuteScalar<string>("PRAGMA journal_mode=WAL");
    }

    /// <summary>The database file.</summary>
    public string File { get; }

    /// <summary>The database of the running engine's data folder, opened on first use.</summary>
    public static SaveDatabase Current
    {
        get
        {
            var runtime = Runtime.Current;
            var file = runtime.App.Paths.DatabaseFile;
            lock (open)
            {
                if (!open.TryGetValue((runtime, file), out var db))
                {
                    db = new SaveDatabase(file);
                    open[(runtime, file)] = db;
                }
                return db;
            }
        }
    }

    /// <summary>Closes every database opened through <see cref="Current"/>, as the end of the process would.</summary>
    public static void CloseAll()
    {
        lock (open)
        {
            foreach (var db in open.Values) db.Dispose();
            open.Clear();
        }
    }

    /// <summary>Closes the running engine's connection to <paramref name="file"/>, if one is open, so the file can be moved.</summary>
    public static void Close(string file)
    {
        var key = (Runtime.Current, file);
        lock (open)
        {
            if (!open.Remove(key, out var db)) return;
            db.Dispose();
        }
    }

    /// <summary>Runs a query with bound arguments; result columns fill the records' fields by name.</summary>
    public List<T> Query<T>(string sql, params object?[] args) where T : new() => connection.Query<T>(sql, args);

    /// <summary>Runs a statement with bound arguments; returns the number of rows changed.</summary>
    public int Execute(string sql, params object?[] args) => connection.Execute(sql, args);

    /// <summary>Runs a query whose first column of the first row is the answer.</summary>
    public T Scalar<T>(string sql, params object?[] args) => connection.ExecuteScalar<T>(sql, args);

    /// <summary>Creates the table of a row type when it does not exist: named as the type, one column per field.</summary>
    public void CreateTable<T>() where T : new() => connection.CreateTable<T>();

    /// <summary>Whether a table of that name exists.</summary>
    public bool TableExists(string table) =>
        Scalar<int>("SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = ?", table) > 0;

    /// <summary>Rows in a table that exists; the name must be one of the game's row types.</summary>
    public int CountRows<T>() => Scalar<int>("SELECT count(*) FROM " + typeof(T).Name);

    /// <summary>
    /// Runs <paramref name="work"/> inside one transaction: all of it is kept, or none of it when it throws
    /// (the failure is passed on). Nested calls join the outer transaction.
    /// </summary>
    public void InTransaction(Action work)
    {
        Exception? failure = null;
        try
        {
            connection.RunInTransaction(() =>
            {
                try { work(); }
                catch (Exception e)
                {
                    failure = e;
                    throw;
                }
            });
        }
        // A full disk makes SQLite roll the transaction back itself, and the second rollback then fails
        // with "no transaction is active": the cause that matters is the first failure.
        catch (Exception) when (failure != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(failure).Throw();
        }
    }

    /// <summary>Whether a transaction is open.</summary>
    public bool InTransactionNow => connection.IsInTransaction;

    public void Dispose() => connection.Dispose();
}
