using Tovrin.Content.Services;
using Tovrin.Desktop.Saves;
using Zorvan.Engine.Services;

// Copies the store at args[1] until killed, printing a line after each one: "import A B" imports the files A and B
// by turns (each import first keeps the store it replaces), "daily" keeps the day's copy for one day after another.
// The kill tests of the save commands end this process in the middle of the loop.
AppServices.Identity = TovrinIdentity.App;
string store = args[1];
if (args[0] == "import")
{
    for (int i = 0; ; i++)
    {
        int code = SaveCommands.Import(store, args[2 + (i % 2)], TextWriter.Null, Console.Error);
        Console.Out.WriteLine(code);
        Console.Out.Flush();
    }
}
var first = new DateTime(2026, 1, 1);
for (int day = 0; ; day++)
{
    DailyStoreBackup.Keep(store, first.AddDays(day));
    Console.Out.WriteLine(day);
    Console.Out.Flush();
}
