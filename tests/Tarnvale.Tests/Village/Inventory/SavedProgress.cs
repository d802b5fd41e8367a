/*
 * Reads single values back out of a progress store, so that tests can compare what was saved with
 * what is in memory. Stored text is parsed and handed to the DataManager converters, so the tests
 * see pieces as loading would build them.
 */
using System.Text.Json.Nodes;
using Tarnvale.Engine.Storage;
using Tarnvale.Rules;
using Tarnvale.Save;

namespace Tarnvale.Tests.Village.Inventory;

/// <summary>The pieces, layouts and coins of a progress file.</summary>
sealed class SavedProgress
{
    public readonly IPreferenceStore Store;

    public SavedProgress(IPreferenceStore store) => Store = store;

    /// <summary>
    /// Each property reads the store again when asked; nothing is cached here.
    /// </summary>
    public int Coins => Store.GetInt(SaveKeys.CoinCount, 0);

    public EquipmentData SelectWeapon => DataManager.getJsonObjectToEquipment(SaveJson.Parse(Store.GetString(SaveKeys.SelectWeapon, "")) as JsonObject);

    /// <summary>
    /// Text that is not a JSON object, or has no such array, reaches the converter as null.
    /// </summary>
    public List<EquipmentData> Weapons =>
        DataManager.getArrayToEquipmentList((SaveJson.Parse(Store.GetString(SaveKeys.InventoryData, "")) as JsonObject)?[DataManager.WeaponArray] as JsonArray);

    public List<EquipmentData> Helmets =>
        DataManager.getArrayToEquipmentList((SaveJson.Parse(Store.GetString(SaveKeys.InventoryData, "")) as JsonObject)?[DataManager.HelmetArray] as JsonArray);

    public List<PetData> Pets =>
        DataManager.getArrayToPetList((SaveJson.Parse(Store.GetString(SaveKeys.InventoryData, "")) as JsonObject)?[DataManager.PetArray] as JsonArray);

    public PetData SelectPet => DataManager.getJsonObjectToPet(SaveJson.Parse(Store.GetString(SaveKeys.SelectPet, "")) as JsonObject);

    public int Eggs => Store.GetInt(SaveKeys.EggCount, 0);

    public List<int> WeaponLayout =>
        DataManager.getJsonObjectToInventoryList(SaveJson.Parse(Store.GetString(SaveKeys.InventoryListWeapons, "")) as JsonObject);
}
