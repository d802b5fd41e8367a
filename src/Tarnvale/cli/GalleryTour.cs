using System.Diagnostics;
using System.Numerics;
using Ostrel;
using Tarnvale.Content;
using Tarnvale.Content.Builders;
using Tarnvale.Content.Builders.Screens;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Frame;
using Tarnvale.Platform;
using Tarnvale.Rules;
using Tarnvale.Save;
using Tarnvale.Skills;
using Tarnvale.Stage;
using Tarnvale.Village;

namespace Tarnvale.Cli;

/// <summary>
/// Walks one running game through every scene and screen and takes a screenshot at each: the start scene, the
/// village, every screen of <see cref="ScreenOpeners"/> (each opened by its row at a fresh village start), each stage
/// at its start and as the rider rides into its first enemies, the clear screen and the defeat (through the stage
/// controller's own <see cref="GameScene.onGameClear"/> and <see cref="GameScene.onGameOver"/>), and the knight's
/// sword strike. The rider rides through the right key held on the window's input. A state that does not come
/// within <see cref="RealSecondsToWait"/> real seconds is named in <see cref="Problems"/> and its shot left out.
/// </summary>
sealed class GalleryTour(GameHost host, GalleryPlatform platform, string folder, IProgressReporter progress)
{
    /// <summary>How long one wait for a state may take in real time (frames run faster than real time).</summary>
    public const float RealSecondsToWait = 30f;
    /// <summary>How long an interstitial a way out of a stage may bring is waited for, in real seconds.</summary>
    const float InterstitialSeconds = 3f;
    /// <summary>A rider this near an enemy (in world units) is in the fight.</summary>
    const float FightDistance = 2.5f;
    // Screens opened at a village start, taken on the village's first visit rather than by a fresh start of their own:
    // the consent popup is asked there, and the promotion shows once per game, as soon as that question is settled.
    const string Privacy = "privacy", Promotion = "promotion";
    /// <summary>How often the knight stage is entered at most to see a strike before the rider falls.</summary>
    const int KnightTries = 4;

    readonly List<GalleryShot> shots = new();
    /// <summary>True once the promotion has shown: it loads and shows again at every village start, over whatever is there.</summary>
    bool promotionShows;
    /// <summary>The promotion's loads so far (each village start asks for one once its consent question is settled).</summary>
    int promotionLoads;
    bool knightFightTaken;
    readonly List<AdCard> adCards = new();
    readonly List<string> problems = new();
    int taken;

    public IReadOnlyList<GalleryShot> Shots => shots;
    public IReadOnlyList<string> Problems => problems;

    /// <summary>The number of shots the tour takes: start, village, one per screen, two per stage, two of the clear, the defeat, the strike.</summary>
    public static int ShotCount => 2 + ScreenOpeners.Names.Count + 2 * StageNumbers.Last + 4;

    /// <summary>Starts the game in its start scene and takes every shot.</summary>
    public void Run()
    {
        ScreenOpeners.OpenInVillage(Privacy);
        GameContent.Start(host, null);
        OstrelSessionContent.Build();
        host.Step();
        Settle(1f);
        Shoot("start.png", "The start scene");

        FirstVillageVisit();
        foreach (var name in ScreenOpeners.Names)
            if (name is not (Privacy or Promotion)) ScreenInVillage(name);

        for (int stage = 1; stage <= StageNumbers.Last; stage++) StageRun(stage);
    }

    /// <summary>The consent popup (asked through its row), the promotion as the village's queue shows it, then the village itself.</summary>
    void FirstVillageVisit()
    {
        if (!WaitFor(InVillage, "the village after the start scene")) return;
        if (CrossPromotion.instance is { } promotion) promotion.onLoadData += _ => promotionLoads++;
        var popup = CrossPromotion.instance?.privacyPopup;
        if (WaitFor(() => popup?.showFrameScaleTweener is { isPlaying: false, progress: >= 1f } && popup.GameObject.ActiveInHierarchy,
                "the privacy popup (the service asks for consent only in regions such as DE: set `region`)"))
        {
            Settle(0.3f);
            Shoot(ScreenFile(Privacy), Caption(Privacy));
            popup!.hideWindowWithAgreement();
            WaitFor(() => !popup.GameObject.ActiveInHierarchy, "the privacy popup to close after agreeing");
        }
        if (WaitFor(() => CrossPromotion.instance?.state == CrossPromotion.Status.SHOW, "the promotion overlay to load and show"))
        {
            Settle(1f);
            Shoot(ScreenFile(Promotion), Caption(Promotion));
            promotionShows = true;
            ClosePromotion();
        }
        Settle(1f);
        Shoot("village.png", "The village hub");
    }

    /// <summary>A fresh village start with the screen's row run on its first frame, as `--open NAME` does.</summary>
    void ScreenInVillage(string name)
    {
        ScreenOpeners.OpenInVillage(name);
        int loads = promotionLoads;
        SceneManager.Instance!.changeScene(StageNumbers.Village);
        host.Step();
        if (!ArriveInVillage($"the village for the {name} screen", loads)) return;
        bool adCard = name is "video" or "interstitial";
        if (adCard && !WaitFor(() => ShownAdCard() != null, $"the {name} card to load and show")) return;
        // The screens open with a short scaling; the reward video's bar has filled a little.
        Settle(adCard ? 1.5f : 1.2f);
        Shoot(ScreenFile(name), Caption(name));
        // The ad cards live beyond the village: closed by their own button, before the next start.
        CloseAdCard();
    }

    void StageRun(int stage)
    {
        SceneManager.Instance!.changeScene(stage);
        host.Step();
        GameScene? run = null;
        if (!WaitFor(() => (run = RunOf(stage)) != null, $"stage {stage} to start")) return;
        Settle(GameScene.EntranceSeconds + 0.3f);
        Shoot($"stage{stage}-start.png", $"Stage {stage}{StageName(stage)} at its start");
        if (stage == StageNumbers.Knight) KnightStage(run!);
        else
        {
            RideIntoFight(run!, stage);
            // The defeat comes first: in a game with no stage cleared yet, neither way out brings an interstitial.
            if (stage == 1) Defeat(run!);
            else if (stage == 2) Clear(run!);
        }
        platform.Riding = false;
    }

    void RideIntoFight(GameScene run, int stage)
    {
        platform.Riding = true;
        bool fighting = WaitFor(() => run.isGameEnded() || GameObject.FindObjectOfType<EnemyManager>()?.getVectorDistanceEnemy(RiderAt(run), FightDistance) != null,
            $"the rider to reach the enemies of stage {stage}");
        if (!fighting || run.isGameEnded())
        {
            if (fighting) problems.Add($"stage {stage}: the run ended before the rider met an enemy");
            return;
        }
        // The blows land, the numbers rise.
        Settle(0.25f);
        Shoot($"stage{stage}-fight.png", $"Stage {stage}: the rider rides into the enemies");
    }

    /// <summary>
    /// The clear, as the last boss's fall calls it: the "STAGE CLEAR" banner at its full, then the countdown with its
    /// buttons, left by its home button.
    /// </summary>
    void Clear(GameScene run)
    {
        platform.Riding = false;
        run.onGameClear();
        var clearScreen = UIControlManager.Instance?.gameClearUIComponent;
        if (clearScreen == null)
        {
            problems.Add("the clear screen: the stage has none");
            return;
        }
        if (WaitFor(() => clearScreen.GameObject.ActiveSelf && clearScreen.imageClear is { } banner && banner.Color.a >= 1f, "the clear's banner"))
            Shoot("clear.png", "The clear: STAGE CLEAR after the stage's last boss");
        if (WaitFor(() => clearScreen.textBackground is { } back && back.Color.a >= 1f, "the clear screen's countdown"))
        {
            Settle(0.5f);
            Shoot("clear-countdown.png", "The clear screen: the countdown home, with the inventory and home buttons");
        }
        int loads = promotionLoads;
        clearScreen.onGoHome();
        ArriveInVillage("the village after the clear", loads, run.isClearInterstitial());
    }

    /// <summary>The defeat, as a fatal blow calls it: the rider falls under "DEFEATED", then leaves for the village.</summary>
    void Defeat(GameScene run)
    {
        platform.Riding = false;
        if (run.isGameEnded()) problems.Add("stage 1: the run had ended before the defeat");
        int loads = promotionLoads;
        bool interstitialAllowed = DataManager.Instance?.clearStage > 0;
        run.onGameOver();
        if (!WaitFor(() => run.defeatBanner is { } banner && banner.GameObject.ActiveInHierarchy, "the defeat banner")) return;
        // The banner drops in over 0.12 s of the defeat's slowed time.
        SettleInGameTime(GameScene.DefeatBannerSeconds + 0.05f);
        Shoot("defeat.png", "The defeat: the rider falls under DEFEATED");
        ArriveInVillage("the village after the defeat", loads, interstitialAllowed);
    }

    /// <summary>
    /// The knight's fight and its strike. Its first attack is a strike or a rain of knives at even odds, and a new
    /// game's rider may fall to a rain before any strike comes: the stage is then entered again, a few times at most.
    /// </summary>
    void KnightStage(GameScene run)
    {
        for (int attempt = 1; ; attempt++)
        {
            if (KnightStrike(run, lastTry: attempt == KnightTries) || attempt == KnightTries) return;
            int loads = promotionLoads;
            if (!ArriveInVillage("the village after the rider fell to the knight", loads, DataManager.Instance?.clearStage > 0)) return;
            SceneManager.Instance!.changeScene(StageNumbers.Knight);
            host.Step();
            GameScene? again = null;
            if (!WaitFor(() => (again = RunOf(StageNumbers.Knight)) != null, "stage 8 to start again")) return;
            run = again!;
        }
    }

    /// <summary>
    /// The rider rides up to the knight, watches its arrival, and rides on into it before its first attack (1.8 s after
    /// it appeared); then it stands while the knight raises its sword for a strike. A new game's rider does not
    /// survive the blow, so the strike is taken as the sword is held high, before it falls. False when the rider fell
    /// before a strike came (named among the problems on the <paramref name="lastTry"/> only).
    /// </summary>
    bool KnightStrike(GameScene run, bool lastTry)
    {
        var arrival = GameObject.FindObjectOfType<KnightScene>();
        var knight = GameObject.FindObjectOfType<SkillKnight>();
        if (arrival == null || knight == null)
        {
            problems.Add("stage 8: the knight's scene is missing");
            return true;
        }
        platform.Riding = true;
        if (!WaitFor(arrival.isOpningEnded, "the knight's arrival to play")) return true;
        if (!WaitFor(() => run.isGameEnded() || NearKnight(run, knight), "the rider to reach the knight")) return true;
        if (run.isGameEnded()) return Fell(lastTry, "stage 8: the rider fell before it reached the knight");
        if (!knightFightTaken)
        {
            Settle(0.25f);
            Shoot($"stage{StageNumbers.Knight}-fight.png", $"Stage {StageNumbers.Knight}: the rider rides into the knight");
            knightFightTaken = true;
        }
        platform.Riding = false;
        if (!WaitFor(() => knight.getStrikeFrame() == SkillKnight.StrikeHoldFrame || run.isGameEnded(), "the knight's sword strike")) return true;
        if (run.isGameEnded()) return Fell(lastTry, "stage 8: the rider fell before the knight's strike");
        Shoot("knight-strike.png", "The knight's sword strike, the sword raised before the blow");
        return true;
    }

    bool Fell(bool lastTry, string problem)
    {
        platform.Riding = false;
        if (lastTry) problems.Add(problem);
        return false;
    }

    static bool NearKnight(GameScene run, SkillKnight knight) =>
        knight.getTargetEnemy() is { } enemy && Vector3.Distance(RiderAt(run), enemy.Transform.Position) < 2 * FightDistance;

    /// <summary>
    /// Waits for the village and, when the promotion shows at each start, for this start's promotion (the loads
    /// counted before <paramref name="loadsBefore"/> were earlier starts'), and closes it as a player would; so
    /// too an interstitial the way out of a stage brought (<paramref name="interstitialAllowed"/>).
    /// </summary>
    bool ArriveInVillage(string what, int loadsBefore, bool interstitialAllowed = false)
    {
        if (!WaitFor(InVillage, what)) return false;
        // A way out of a stage brings an interstitial in a game with a stage cleared before (when one has loaded and
        // the pacing clock allows it); it may come on screen a moment after the village. The player closes it.
        if (interstitialAllowed) WaitFor(() => ShownAdCard() != null, InterstitialSeconds);
        CloseAdCard();
        if (promotionShows && WaitFor(() => promotionLoads > loadsBefore, "the village's promotion to load (to close it)")
            && CrossPromotion.instance?.state == CrossPromotion.Status.SHOW)
            ClosePromotion();
        return true;
    }

    /// <summary>Presses a shown ad card's close button until the card goes (the interstitial's closes once its count is down).</summary>
    void CloseAdCard()
    {
        if (ShownAdCard() is not { } card) return;
        WaitFor(() =>
        {
            card.onClose();
            return !card.isShown();
        }, "the ad card to close");
    }

    /// <summary>The overlay's close button's handler, then its fading out.</summary>
    void ClosePromotion()
    {
        CrossPromotion.instance?.hide();
        Settle(0.6f);
    }

    // ---- waiting and shooting ----

    /// <summary>Runs frames until <paramref name="ready"/> holds; false (with <paramref name="what"/> named as missing) when it did not come.</summary>
    /// <summary>Runs frames until <paramref name="ready"/> holds or <paramref name="realSeconds"/> have passed, for what may well not come.</summary>
    void WaitFor(Func<bool> ready, float realSeconds)
    {
        var clock = Stopwatch.StartNew();
        while (!ready() && !host.HasEnded && clock.Elapsed.TotalSeconds < realSeconds) host.Step();
    }

    bool WaitFor(Func<bool> ready, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!ready())
        {
            if (host.HasEnded || clock.Elapsed.TotalSeconds > RealSecondsToWait)
            {
                problems.Add($"{what}: did not come within {RealSecondsToWait:0} s");
                return false;
            }
            host.Step();
        }
        return true;
    }

    /// <summary>Runs frames for <paramref name="seconds"/> seconds of unscaled game time (animations, tweens).</summary>
    void Settle(float seconds)
    {
        float until = Time.UnscaledTime + seconds;
        while (Time.UnscaledTime < until && !host.HasEnded) host.Step();
    }

    /// <summary>Runs frames for <paramref name="seconds"/> seconds of scaled game time (what plays slowed down).</summary>
    void SettleInGameTime(float seconds)
    {
        float until = Time.GameTime + seconds;
        var clock = Stopwatch.StartNew();
        while (Time.GameTime < until && !host.HasEnded && clock.Elapsed.TotalSeconds < RealSecondsToWait) host.Step();
    }

    void Shoot(string file, string caption)
    {
        platform.DrawNext = true;
        host.Step();
        if (platform.SaveScreenshot(Path.Combine(folder, file))) shots.Add(new GalleryShot(file, caption));
        else problems.Add($"{file}: the screenshot could not be written");
        // A shot left out leaves the bar short of the end; it fills when the tour is over.
        progress.Report(++taken, ShotCount, caption);
    }

    // ---- what the game shows ----

    static bool InVillage() => Scenes.Active.Name == SceneManager.VillageSceneName && GameObject.FindObjectOfType<VillageScene>() != null
        && GameObject.FindObjectOfType<ScreenOpener>() == null;

    static GameScene? RunOf(int stage) =>
        Scenes.Active.Name == SceneManager.sceneNameOf(stage) && GameObject.FindObjectOfType<GameScene>() is { } run && run.getStage() == stage ? run : null;

    static Vector3 RiderAt(GameScene run) => run.getPlayerComponent()?.Transform.Position ?? Vector3.Zero;

    AdCard? ShownAdCard()
    {
        GameObject.FindObjectsOfType(adCards);
        foreach (var card in adCards)
            if (card.isShown()) return card;
        return null;
    }

    public static string ScreenFile(string name) => $"screen-{name}.png";

    static string Caption(string name) => name switch
    {
        "settings" => "The settings screen",
        "credits" => "The credits",
        "stagelevel" => "The stage-level screen",
        "skills" => "The equipment skills popup",
        "inventory" => "The equipment inventory",
        "pets" => "The pet screen",
        "boxstore" => "The box store",
        "video" => "The reward video's card",
        "interstitial" => "The interstitial's card",
        Promotion => "The in-house promotion overlay over the village",
        Privacy => "The privacy consent popup",
        _ => $"The {name} screen",
    };

    static string StageName(int stage) => stage switch
    {
        StageNumbers.Crack => ", the crack stage,",
        StageNumbers.Knight => ", the knight stage,",
        _ => "",
    };
}
