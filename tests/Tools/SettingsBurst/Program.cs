using Kickstand.Engine;

// Usage: SettingsBurst FILE COUNT — writes "key{i}" = i and prints i once each write has returned.
using var store = new SqliteSettingsStore(args[0]);
int count = int.Parse(args[1]);
var output = Console.Out;
for (int i = 0; i < count; i++)
{
    store.Set("key" + i, StoredValue.Of(i));
    store.Set("text" + i, StoredValue.Of("value " + i));
    output.WriteLine(i);
    output.Flush();
}
return 0;
