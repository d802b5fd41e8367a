namespace Tarnvale.Engine.Rendering;

/// <summary>
/// A renderer's drawing options. The flash amount (0..1) blends the sprite toward white. Copying an object
/// copies its materials, so flashing one copy of a template leaves the others as they are.
/// </summary>
[Serializable]
public sealed class Material
{
    public const string FlashAmountProperty = "_FlashAmount";
    float flashAmount;

    /// <summary>0 draws the sprite as painted, 1 draws it pure white (alpha kept).</summary>
    public float FlashAmount
    {
        get => flashAmount;
        set => flashAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets a named value; the only one the engine knows is "_FlashAmount".</summary>
    public void SetFloat(string property, float value)
    {
        if (property == FlashAmountProperty) FlashAmount = value;
    }

    public float GetFloat(string property) => property == FlashAmountProperty ? FlashAmount : 0f;

    public Material Copy() => new() { FlashAmount = FlashAmount };
}
