using Quelmora.Engine.Storage;

// Each frame stores its number under every key, as one commit, and says so once the commit is done. It runs until it is killed.
const int Keys = 300;

using var store = new PreferenceStore(args[0]);
for (var frame = (store["Frame"] as int? ?? 0) + 1; ; frame++)
{
    for (var key = 0; key < Keys; key++)
        store[$"Key{key}"] = key % 2 == 0 ? frame : $"{frame}";
    store["Frame"] = frame;
    store.Commit();
    Console.WriteLine(frame);
}
