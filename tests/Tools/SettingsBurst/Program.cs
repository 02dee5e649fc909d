using Kickstand.Engine;

// Usage: SettingsBurst FILE COUNT [together] — writes "key{i}" = i and "text{i}" = "value {i}" (as one write with
// "together") and prints i once the writes have returned.
using var store = new SqliteSettingsStore(args[0]);
int count = int.Parse(args[1]);
bool together = args.Length > 2 && args[2] == "together";
var output = Console.Out;
for (int i = 0; i < count; i++)
{
    if (together)
    {
        store.SetAll([new("key" + i, StoredValue.Of(i)), new("text" + i, StoredValue.Of("value " + i))]);
    }
    else
    {
        store.Set("key" + i, StoredValue.Of(i));
        store.Set("text" + i, StoredValue.Of("value " + i));
    }
    output.WriteLine(i);
    output.Flush();
}
return 0;
