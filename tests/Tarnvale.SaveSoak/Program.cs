using Tarnvale.Engine.Storage;
using Tarnvale.Save;

// Saves the progress of the data folder given as the argument over and over, each save a new generation n
// whose every entry tells n, and prints n once that save has returned. The parent kills it at random moments.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Tarnvale.SaveSoak DATA_DIR");
    return 2;
}
DataFolder.Override(args[0]);
var data = DataManager.Instance!;
data.loadData();
while (true)
{
    int n = data.coinCount + 1;
    SaveGeneration.Apply(data, n);
    data.saveData();
    Console.WriteLine(n);
}

