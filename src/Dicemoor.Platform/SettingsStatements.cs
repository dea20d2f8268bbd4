namespace Dicemoor.Engine.Platform;

/// <summary>The settings table's two prepared writes on one connection: a row set (insert or replace) and a row removed.</summary>
internal sealed class SettingsStatements : IDisposable
{
    private readonly SqliteRawStatement upsert, delete;
    private readonly int upsertKey, upsertKind, upsertValue, deleteKey;

    private SettingsStatements(SqliteRawStatement upsert, SqliteRawStatement delete)
    {
        this.upsert = upsert;
        this.delete = delete;
        upsertKey = upsert.ParameterIndex("$key");
        upsertKind = upsert.ParameterIndex("$kind");
        upsertValue = upsert.ParameterIndex("$value");
        deleteKey = delete.ParameterIndex("$key");
    }

    public static SettingsStatements Prepare(SqliteRawConnection connection)
    {
        var upsert = connection.Prepare(
            "INSERT INTO settings(key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
        try
        {
            return new SettingsStatements(upsert, connection.Prepare("DELETE FROM settings WHERE key = $key"));
        }
        catch
        {
            upsert.Dispose();
            throw;
        }
    }

    /// <summary>Integers as integers, floats as reals (NaN as NULL: SQLite keeps no NaN real), text as UTF-8 text.</summary>
    public void Upsert(string key, SettingValue value)
    {
        upsert.Bind(upsertKey, key);
        upsert.Bind(upsertKind, (long)value.Kind);
        switch (value.Kind)
        {
            case SettingKind.Int: upsert.Bind(upsertValue, value.Int); break;
            case SettingKind.Float: upsert.Bind(upsertValue, value.Float); break;
            default: upsert.Bind(upsertValue, value.Text); break;
        }
        upsert.Run();
    }

    public void Delete(string key)
    {
        delete.Bind(deleteKey, key);
        delete.Run();
    }

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
    }
}
