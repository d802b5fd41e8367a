using Tarnvale.Rules;
using Tarnvale.Save;

/// <summary>What generation n of the soak's progress holds, so a reader can tell a complete state from a torn one.</summary>
public static class SaveGeneration
{
    public static void Apply(DataManager data, int n)
    {
        data.coinCount = n;
        data.hemerCount = n;
        data.selectLevel = n % 50 + 1;
        data.listHelmets.Clear();
        for (int i = 0; i < n % DataManager.MaxPiecesPerType + 1; i++)
            data.listHelmets.Add(new EquipmentData(EquipmentType.TYPE_HELMET, EquipmentRank.TYPE_UNIQUE, EquipmentGrade.TYPE_C, 6, 1, n, 0.5f, n, 1, 0.25f, 0, 0, 0, 0, 0));
        data.selectHelmet = data.listHelmets[0];
        data.listInventoryHelmets[0] = data.selectHelmet.objectIndex;
    }

    /// <summary>The generation the progress holds, or null with the reason when it is not one complete generation.</summary>
    public static int? Check(DataManager data, out string? problem)
    {
        int n = data.coinCount;
        problem = null;
        if (data.hemerCount != n) problem = $"hemerCount {data.hemerCount} in generation {n}";
        else if (data.selectLevel != n % 50 + 1) problem = $"selectLevel {data.selectLevel} in generation {n}";
        else if (data.listHelmets.Count != n % DataManager.MaxPiecesPerType + 1) problem = $"{data.listHelmets.Count} helmets in generation {n}";
        else if (data.listHelmets.Exists(h => h.power != n)) problem = $"a helmet of another generation in generation {n}";
        else if (data.selectHelmet.power != n || data.listInventoryHelmets[0] != data.selectHelmet.objectIndex) problem = $"the equipped helmet is not of generation {n}";
        return problem == null ? n : null;
    }
}
