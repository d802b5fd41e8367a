using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Tweening;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Stage;

namespace Tarnvale.Village;

/// <summary>
/// A pet figure: its picture above its shadow. Given a target (the rider) it stands on the ground beside it and
/// follows it every frame, faster the further it lags, and rests within <see cref="minDistance"/>; a walking pet
/// hops while it moves, a flying pet hovers and bobs all the time. Without a target it just stands (the pet screen's
/// large pet). Picture 0 is no pet: the figure is hidden.
/// </summary>
public sealed class PetObject : Behaviour
{
    /// <summary>The follow step per 1/60 s: direction × d × n × this, n the whole number nearest d².</summary>
    public const float FollowFactor = 0.01f;
    /// <summary>The follow rule counts its steps in frames of this length of game time.</summary>
    public const float FrameSeconds = 1f / 60f;
    /// <summary>How high a flying pet hovers: in the pet screen, and in the world.</summary>
    public const float FlyHeightScreen = 1f, FlyHeightWorld = 2f;
    /// <summary>The flying bob: up and down by this much, a second each way.</summary>
    public const float BobHeight = 0.3f, BobSeconds = 1f;
    /// <summary>The walking hop: one jump of this height in this time, repeated while it moves.</summary>
    public const float HopHeight = 0.212f, HopSeconds = 0.2f;
    /// <summary>The picture that has the large shadow.</summary>
    public const int LargeShadowPicture = 21;

    [Wired] public SpriteRenderer? petImage, shadow;
    /// <summary>The picture and the shadow together, hidden while the target is off the road.</summary>
    [Wired] public GameObject? figure;
    /// <summary>The ordinary shadow and the large one.</summary>
    [Wired] public List<Sprite> listShadowImages = new();
    /// <summary>The ground the figure stands on when it follows a target (the scene's ground line).</summary>
    public float groundHeight;
    /// <summary>The picture's order in its layer: a walking pet trots behind the rider, a flying one hovers before it.</summary>
    public int walkOrder, flyOrder;
    /// <summary>The picture's dark outline (drawn right behind it), when it has one.</summary>
    public SilhouetteOutline? outline;

    public GameObject? targetObject;
    public PetData petData;
    public float minDistance = 1f;
    public bool moveState;
    public bool moveActionState;
    /// <summary>The flying bob (no tween while none runs).</summary>
    public Tween sequence;

    bool following;
    AssetManager? assets;

    public SpriteRenderer? getPetImage() => petImage;

    /// <summary>Shows <paramref name="data"/> (hidden for picture 0); with a target it is placed beside it and follows it.</summary>
    public void settingPetObject(PetData data, GameObject? target, bool inventory)
    {
        targetObject = target;
        petData = data;
        stopMotion();
        if (data.imageIndex == 0)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        if (petImage != null)
        {
            var picture = petImage.Transform;
            if (data.type == PetPositionType.TYPE_FLY)
            {
                picture.LocalPosition = new Vector3(0f, inventory ? FlyHeightScreen : FlyHeightWorld, 0f);
                sequence = Tweens.Sequence()
                    .Append(picture.LocalMoveY(BobHeight, BobSeconds).Relative())
                    .Append(picture.LocalMoveY(-BobHeight, BobSeconds).Relative())
                    .Loops(-1);
            }
            else picture.LocalPosition = Vector3.Zero;
            petImage.Sprite = (assets ??= AssetManager.Instance)?.LoadSprite(PetPictures.key(data.imageIndex));
            setOrder(data.type == PetPositionType.TYPE_FLY ? flyOrder : walkOrder);
            face(1f);
        }
        figure?.SetActive(true);
        if (shadow != null && listShadowImages.Count > 0)
            shadow.Sprite = listShadowImages[data.imageIndex == LargeShadowPicture && listShadowImages.Count > 1 ? 1 : 0];
        if (target == null) return;
        Transform.Position = new Vector3(target.Transform.Position.X, groundHeight, 0f);
        following = true;
    }

    void setOrder(int order)
    {
        petImage!.SortingOrder = order;
        if (outline == null) return;
        foreach (var copy in outline.copies) copy.SortingOrder = order - 1;
    }

    /// <summary>Stops following, the hop and the bob; the picture stays where it is until placed again.</summary>
    void stopMotion()
    {
        following = false;
        moveState = false;
        moveActionState = false;
        sequence.Kill();
        sequence = default;
        if (petImage != null) Tweens.Kill(petImage.Transform);
    }

    protected override void Update()
    {
        if (!following || targetObject == null) return;
        // A rider that is not on the road (before it appears, after it left) has no pet beside it.
        bool shown = targetObject.ActiveInHierarchy;
        if (figure != null && figure.ActiveSelf != shown) figure.SetActive(shown);
        follow(targetObject.Transform.Position.X, Time.DeltaTime);
    }

    /// <summary>Mirrors the picture (and its outline with it) while the pet faces left.</summary>
    void face(float direction)
    {
        if (petImage == null) return;
        var t = petImage.Transform;
        var scale = t.LocalScale;
        if (direction < 0 ? scale.X > 0 : scale.X < 0) t.LocalScale = new Vector3(-scale.X, scale.Y, scale.Z);
    }

    public bool facesLeft => petImage != null && petImage.Transform.LocalScale.X < 0;

    /// <summary>One step after a target at <paramref name="targetX"/>, <paramref name="deltaTime"/> seconds of game time long.</summary>
    public void follow(float targetX, float deltaTime)
    {
        var position = Transform.Position;
        float direction = targetX > position.X ? 1f : -1f;
        face(direction);
        float d = MathF.Abs(targetX - position.X);
        if (d > minDistance)
        {
            float n = MathF.Round(d * d);
            // Counted per 1/60 s of game time, so slowed time slows the pet; a step never carries it past the rider.
            float step = MathF.Min(d * n * FollowFactor * (deltaTime / FrameSeconds), d);
            Transform.Position = new Vector3(position.X + direction * step, position.Y, position.Z);
            moveState = true;
            if (petData.type == PetPositionType.TYPE_WALK && !moveActionState && petImage != null)
            {
                petImage.Transform.LocalJump(Vector3.Zero, HopHeight, 1, HopSeconds).Relative().Loops(-1);
                moveActionState = true;
            }
            return;
        }
        moveState = false;
        if (petData.type == PetPositionType.TYPE_WALK && moveActionState && petImage != null)
        {
            Tweens.Kill(petImage.Transform);
            petImage.Transform.LocalPosition = Vector3.Zero;
            moveActionState = false;
        }
    }
}
