using System.Collections;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Input;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Sequences;
using Tarnvale.Engine.Tweening;
using Tarnvale.Frame;
using Tarnvale.Stage;

namespace Tarnvale.Skills;

/// <summary>
/// The knight stage's arrival and opening. A rider who rides past x = 65 is stopped and watches: the camera turns to
/// the knight, thunder strikes and lights it up in flashes, it glows white while lights gather around it, a portal
/// circle swallows the view, and out of it steps the knight enemy, whose attacks begin 1.8 s later; then the music
/// starts and the rider may ride again.
/// </summary>
public sealed class KnightScene : Behaviour
{
    /// <summary>The rider is stopped and the opening starts once it rides beyond this x.</summary>
    public const float ArrivalX = 65f;
    /// <summary>The knight frame shown with each thunder frame in turn (−1: the knight as it was): lit, in
    /// silhouette, lit, in silhouette, and standing as the thunder dies away.</summary>
    static readonly int[] knightFrames = { -1, 1, -1, 2, 1, 2, 0, -1, -1 };
    const int SHAKE_FRAME = 2;
    const float CAMERA_SECONDS = 0.5f, BEFORE_THUNDER = 0.8f, THUNDER_FRAME_SECONDS = 0.08f, AFTER_THUNDER = 1f;
    const float LIGHT_SECONDS = 0.5f, LIGHT_DELAY = 0.5f, LIGHT_STEP = 0.2f;
    const float FLASH_RATE = 0.4f, AFTER_FLASH = 0.5f;
    const float CIRCLE_SCALE = 50f, CIRCLE_SECONDS = 0.25f, AFTER_CIRCLE = 0.5f, CIRCLE_FADE = 0.5f, AFTER_KNIGHT = 0.8f;
    /// <summary>The knight's first attack comes this long after it has appeared.</summary>
    public const float FirstAttackDelay = 1.8f;

    // Scene references and pictures, wired by the scene content.
    public GameObject? mainCamera;
    public GameScene? gameScene;
    public Player? player;
    public SkillKnight? skillKnight;
    public SpriteRenderer? thunder, knight, endCircle;
    public List<Transform> listLights = new();
    public List<Sprite> listThunderSprites = new();
    public List<Sprite> listKnightSprites = new();
    public Material spriteWhiteMaterial = new();

    float knightXpos;
    bool opningStart;
    bool opningEnded;

    public bool isOpningStart() => opningStart;
    public bool isOpningEnded() => opningEnded;
    public float getKnightXpos() => knightXpos;

    protected override void Start()
    {
        if (knight != null) knightXpos = knight.Transform.Position.X - 0.5f;
    }

    protected override void Update()
    {
        if (opningEnded || player == null || player.Transform.Position.X <= ArrivalX) return;
        GameInput.ResetInput();
        player.stop();
        if (!opningStart) startOpning();
    }

    /// <summary>Starts the opening (arrival starts it by itself); a second call changes nothing.</summary>
    public void startOpning()
    {
        if (opningStart) return;
        opningStart = true;
        StartCoroutine(opning());
    }

    IEnumerator opning()
    {
        gameScene?.setCameraMoveVillage(true);
        gameScene?.getTouchEvent()?.setEnabled(false);
        mainCamera?.Transform.MoveX(knightXpos, CAMERA_SECONDS);
        yield return new WaitForSeconds(BEFORE_THUNDER);

        playSound(SoundTags.KnightThunder);
        thunder?.GameObject.SetActive(true);
        var frameWait = new WaitForSeconds(THUNDER_FRAME_SECONDS);
        for (int i = 0; i < knightFrames.Length; i++)
        {
            showFrame(thunder, listThunderSprites, i);
            showFrame(knight, listKnightSprites, knightFrames[i]);
            if (i == SHAKE_FRAME) mainCamera?.Transform.ShakePosition(1f, 1f, 40, 90f, false, true);
            yield return frameWait;
        }
        thunder?.GameObject.SetActive(false);
        yield return new WaitForSeconds(AFTER_THUNDER);

        // The knight glows whiter and whiter while the lights gather.
        if (knight != null) knight.Material = spriteWhiteMaterial;
        for (int i = 0; i < listLights.Count; i++)
            listLights[i].Scale(1f, LIGHT_SECONDS).Delay(LIGHT_DELAY + LIGHT_STEP * i);
        float flash = 0f;
        while (true)
        {
            if (flash > 1f)
            {
                spriteWhiteMaterial.SetFloat(Material.FlashAmountProperty, 1f);
                break;
            }
            spriteWhiteMaterial.SetFloat(Material.FlashAmountProperty, flash);
            yield return null;
            flash += FLASH_RATE * Time.DeltaTime;
        }
        yield return new WaitForSeconds(AFTER_FLASH);

        playSound(SoundTags.PortalOpenStart);
        endCircle?.GameObject.SetActive(true);
        endCircle?.Transform.Scale(CIRCLE_SCALE, CIRCLE_SECONDS);
        yield return new WaitForSeconds(AFTER_CIRCLE);

        foreach (var light in listLights) light.GameObject.SetActive(false);
        knight?.GameObject.SetActive(false);
        skillKnight?.settingEnemy(gameScene?.initKnightEnemy());
        skillKnight?.startSkill(FirstAttackDelay);
        endCircle?.Fade(0f, CIRCLE_FADE);
        yield return new WaitForSeconds(AFTER_KNIGHT);

        SoundManager.Instance?.playBGM(MusicTags.Knight);
        gameScene?.setCameraMoveVillage(false);
        gameScene?.getTouchEvent()?.setEnabled(true);
        opningEnded = true;
    }

    static void showFrame(SpriteRenderer? renderer, List<Sprite> frames, int index)
    {
        if (renderer != null && index >= 0 && index < frames.Count) renderer.Sprite = frames[index];
    }

    static void playSound(string tag) => SoundManager.Instance?.playSound(tag);
}
