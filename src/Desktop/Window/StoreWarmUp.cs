using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Cindral.Desktop.Window;

/// <summary>
/// Loads what the progress store opens with (SQLite and the protected values' cipher) on a
/// thread of its own while the authored files are read, which must come before the data
/// folder is touched: the store then opens in a fraction of the time. Nothing is written.
/// </summary>
internal static class StoreWarmUp
{
    public static void Start() => Task.Run(() =>
    {
        using (var connection = new SqliteConnection("Data Source=:memory:"))
        {
            connection.Open();
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            check.ExecuteScalar();
        }
        var key = HKDF.DeriveKey(HashAlgorithmName.SHA256, new byte[32], 32);
        HMACSHA256.HashData(key, key);
        using var cipher = new AesGcm(key, AesGcm.TagByteSizes.MaxSize);
    });
}
