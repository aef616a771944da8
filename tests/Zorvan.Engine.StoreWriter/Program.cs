using Zorvan.Engine.Storage;

// Writes "counter" = 1, 2, 3 ... to the store at args[0] until killed, printing each committed value.
// The crash-safety test kills this process in the middle of the loop.
using SqlitePreferenceStore store = SqlitePreferenceStore.Open(args[0]);
string padding = new('x', 1024);
for (int i = 1; ; i++)
{
    store.SetString("payload", padding + i);
    store.SetInt("counter", i);
    Console.Out.WriteLine(i);
    Console.Out.Flush();
}
