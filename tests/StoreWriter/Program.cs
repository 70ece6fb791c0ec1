using Rosewood.Engine;

// Usage: Rosewood.StoreWriter DATA_DIR
// Opens the store, prints "start N" (N = the stored generation), then writes generation N+1, N+2, ... into every
// key and flushes each, printing "saved N" after each flush returns. The parent kills it at a random moment.
var store = KeyValueStore.Open(args[0]);
var generation = store.GetInt("gems");
Console.WriteLine($"start {generation}");
var padding = new string('x', 48 * 1024);
while (true)
{
    generation++;
    store.SetInt("gems", generation);
    store.SetInt("diamond", generation * 2);
    store.SetFloat("volume", generation / 4f);
    store.SetString("playerName", "Tania " + generation);
    for (var i = 0; i < 40; i++) store.SetInt("chapterUnlocked" + i, generation);
    store.SetString("lastPlayedPassage0", generation + padding);
    if (!store.Save()) return 1;
    Console.WriteLine($"saved {generation}");
}
