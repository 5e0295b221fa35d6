// Runs SQL scripts, in order, into a new database file. The build uses it to make the packaged database.
using SQLite;
using SQLitePCL;

if (args is not [string output, _, ..])
{
    Console.Error.WriteLine("Usage: Numora.Packer <database> <script>...");
    return 2;
}

using var database = new SQLiteConnection(":memory:");

// The tables are many and tiny; small pages keep the file small.
database.Execute("PRAGMA page_size = 1024");
foreach (string script in args[1..])
{
    if (raw.sqlite3_exec(database.Handle, File.ReadAllText(script), out string problem) != raw.SQLITE_OK)
    {
        Console.Error.WriteLine($"{script}: error: {problem}");
        return 1;
    }
}

// A half-written file must not pass for an up-to-date one.
string draft = $"{output}.{Environment.ProcessId}.tmp";
database.Execute("VACUUM INTO ?", draft);
File.Move(draft, output, overwrite: true);
return 0;
