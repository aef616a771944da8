using Zorvan.Engine.Storage;

// Writes "counter" = 1, 2, 3 ... to the store at args[0] until killed, printing each committed value. With
// "batch" as args[1], each round's two writes form one batch. The crash-safety tests kill this process in the
// middle of the loop.
using SqlitePreferenceStore store = SqlitePreferenceStore.Open(args[0]);
bool batch = args.Length > 1 && args[1] == "batch";
string padding = new('x', 1024);
for (int i = 1; ; i++)
{
    if (batch)
    {
        store.BeginBatch();
    }
    store.SetString("payload", padding + i);
    store.SetInt("counter", i);
    if (batch)
    {
        store.EndBatch();
    }
    Console.Out.WriteLine(i);
    Console.Out.Flush();
}
