using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace PetHouse.Engine;

/// <summary>
/// The OS's error behind a failed SQLite call. SQLite keeps it for the connection (the errno of its
/// last failed I/O), so it is read off there and carried on the exception before the connection is
/// used again.
/// </summary>
internal static class SqliteOsError
{
    internal const string DataKey = "PetHouse.SystemErrno";

    /// <summary>
    /// Notes on <paramref name="e"/> the OS error that <paramref name="connection"/> keeps. Always false,
    /// to be used as an exception filter: it runs before any handler touches the connection.
    /// </summary>
    public static bool Note(SqliteException e, SqliteConnection connection)
    {
        try
        {
            var handle = connection.Handle;
            if (handle != null && !handle.IsInvalid && !handle.IsClosed)
                e.Data[DataKey] = sqlite3_system_errno(handle.DangerousGetHandle());
        }
        catch (Exception x) when (x is DllNotFoundException or EntryPointNotFoundException or ObjectDisposedException)
        {
            // Without it a used-up quota reads as any other I/O error, as it did before.
        }
        return false;
    }

    /// <summary>The OS error noted on a failed call, or null when none was.</summary>
    public static int? Of(Exception e) => e.Data[DataKey] as int?;

    // The SQLite library that Microsoft.Data.Sqlite loads; its .NET wrapper does not offer this call.
    [DllImport("e_sqlite3", CallingConvention = CallingConvention.Cdecl)]
    private static extern int sqlite3_system_errno(IntPtr db);
}
