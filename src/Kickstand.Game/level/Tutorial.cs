using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Level;

/// <summary>
/// The hint overlay of the first level starts. It raises the game-start event on its first frame, which brings
/// the bike alive and switches the tutorial itself off; the overlay, placed on the start panel, stays until
/// the start tap.
/// </summary>
public class Tutorial : Zelk
{
    public const int TimesShown = 5;
    private const float TapsToFill = 6f;

    public SceneObject? TutorialContainer;
    public Image? progressFill;
    private float tapCount;

    // Set on the object and not used.
    public SceneObject? HudMenu;
    public float rotateSpeed;
    public float rotationBounds;
    public float fillSpeed;

    protected override void OnEnable()
    {
        base.OnEnable();
        ZelkEvents.OnGameStart += OnGameStart;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ZelkEvents.OnGameStart -= OnGameStart;
    }

    protected override void Start()
    {
        if (!GameRestart)
        {
            if (StoredKeys.AlreadyShownCount.Value < TimesShown) TutorialContainer?.SetActive(true);
            else ZelkEvents.Raise(ZelkEvents.OnGameStart);
        }
        Check();
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) tapCount++;
        if (tapCount >= 0f) ZelkEvents.Raise(ZelkEvents.OnGameStart);
        if (progressFill is not null) progressFill.FillAmount = MathX.InverseLerp(0f, TapsToFill, tapCount);
    }

    /// <summary>Counts a showing.</summary>
    public void Check() => StoredKeys.AlreadyShownCount.Value += 1;

    public void StartGame() { }

    public void OnGameStart(object? obj, EventArgs args)
    {
        GameRestart = false;
        SceneObject.SetActive(false);
    }
}
