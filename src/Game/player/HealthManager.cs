using Quellmark.Configuration;
using Quellmark.Helpers;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// The player's health: damage with pain sounds and the blood overlay, healing, regeneration after a while
/// without damage, a pulsing red HUD number and slower movement at low health, and the dead panel at zero.
/// </summary>
public sealed partial class HealthManager : Behaviour
{
    /// <summary>The player's registry, when the level has one.</summary>
    public ScriptManager? scriptManager;
    [NotAuthored] public Vantor_GameManager? gameManager;
    [NotAuthored] public CameraBloodEffect? bloodEffect;
    [NotAuthored] public PlayerController? player;
    [NotAuthored] public RandomHelper rand = new();

    public float Health = 100f;
    public float maximumHealth = 200f;
    public float lowHealth = 15f;
    public float maxRegenerateHealth = 100f;
    /// <summary>Slow the player in low-health mode.</summary>
    public bool lowHealthSettings;
    public float lowWalkSpeed = 2f;
    public float lowRunSpeed = 3f;
    [NotAuthored] public float normalWalk, normalRun;
    /// <summary>Regenerate after damage.</summary>
    public bool regeneration;
    /// <summary>Health per second while regenerating.</summary>
    public float regenerationSpeed = 2f;
    /// <summary>Seconds after the last damage before regeneration starts.</summary>
    public float timeWaitAfterDamage = 5f;
    /// <summary>The pain fade lasts this times 10 seconds.</summary>
    public float painStopTime = 0.2f;
    /// <summary>Blood amount at low health and the most a hit can add up to.</summary>
    public float maxPainAmount = 1f;
    public AudioClip[] DamageSounds = [];
    public float Volume = 1f;
    public Color HealthColor = new(255f, 255f, 255f, 1f);
    public Color AddHealthColor = new(0f, 0.8f, 0f, 1f);
    public Color LowHealthColor = new(0.9f, 0f, 0f, 1f);
    /// <summary>The HUD's health number, when the level has one.</summary>
    public Text? HealthText;
    [NotAuthored] public Color CurColor = new(0f, 0f, 0f, 1f);
    [NotAuthored] public bool lowHealthMode, isMaximum, isDead;

    AudioSource? voice;
    Routine? painFade, regenerate;
    int shownHealth = int.MinValue;

    /// <summary>The overlay's blood amount; 0 without an overlay.</summary>
    public float BloodAmount
    {
        get => bloodEffect != null ? bloodEffect.bloodAmount : trackedBlood;
        private set
        {
            trackedBlood = value;
            if (bloodEffect != null) bloodEffect.bloodAmount = value;
        }
    }

    float trackedBlood;

    protected override void OnCreate()
    {
        var view = scriptManager != null ? scriptManager.MainCamera : null;
        bloodEffect = view != null ? view.Get<CameraBloodEffect>() : Transform.Root.FindInChildren<CameraBloodEffect>(true);
        player = Get<PlayerController>();
        voice = Get<AudioSource>();
    }

    protected override void OnStart()
    {
        gameManager = scriptManager != null ? scriptManager.GetScript<Vantor_GameManager>() : null;
        if (gameManager != null && gameManager.HealthText != null) HealthText = gameManager.HealthText;
        CurColor = HealthColor;
        BloodAmount = 0f;
        if (player != null)
        {
            normalWalk = player.walkSpeed;
            normalRun = player.runSpeed;
        }
    }

    protected override void OnFrame()
    {
        if (isDead) return;
        ShowHealth();
        UpdateColorAndMode();
        if ((double)Health <= 0.9)
        {
            Health = 0f;
            isDead = true;
            // Nothing may bring a dead player back, and the HUD reads 0, not the value before the blow.
            StopRoutine(regenerate);
            StopRoutine(painFade);
            ShowHealth();
            ShowDeadPanel();
            return;
        }
        isMaximum = Health >= maximumHealth;
        if (isMaximum) Health = maximumHealth;
    }

    void ShowHealth()
    {
        if (HealthText == null) return;
        var value = GameMath.RoundToIntHalfEven(Health);
        // The number changes rarely; a new string every frame would be garbage for nothing.
        if (value != shownHealth)
        {
            shownHealth = value;
            HealthText.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        HealthText.Color = CurColor;
    }

    void UpdateColorAndMode()
    {
        if (Health <= lowHealth)
        {
            CurColor = Color.Lerp(CurColor, LowHealthColor, Seno(6f, 0.1f, 0f) * 5f + 0.5f);
            if (!lowHealthMode && BloodAmount != maxPainAmount) EnterLowHealth();
        }
        else if (lowHealthMode)
        {
            RestartPainFade();
            CurColor = Color.Lerp(CurColor, HealthColor, Seno(6f, 0.1f, 0f) * 5f + 0.5f);
            if (lowHealthSettings && player != null)
            {
                player.walkSpeed = normalWalk;
                player.runSpeed = normalRun;
            }
            lowHealthMode = false;
        }
        else CurColor = Color.Lerp(CurColor, HealthColor, Time.FrameTime * 0.0075f);
    }

    void EnterLowHealth()
    {
        StopRoutine(painFade);
        BloodAmount = maxPainAmount;
        if (lowHealthSettings && player != null)
        {
            player.walkSpeed = lowWalkSpeed;
            player.runSpeed = lowRunSpeed;
        }
        lowHealthMode = true;
    }

    /// <summary>cos((time + offset) × rate) × amp.</summary>
    public static float Seno(float rate, float amp, float offset) => MathF.Cos((Time.GameTime + offset) * rate) * amp;

    public void ApplyDamage(float damage)
    {
        if (Health <= 0f || isDead) return;
        Health -= damage;
        if (DamageSounds.Length > 0 && voice != null)
            voice.PlayOneShot(DamageSounds[rand.Range(0, DamageSounds.Length)], Volume);
        if (regeneration && GameMode.Current.Regeneration)
        {
            StopRoutine(regenerate);
            regenerate = StartRoutine(Regenerate());
        }
        if (Health > lowHealth)
        {
            BloodAmount = MathF.Min(BloodAmount + 0.1f, maxPainAmount);
            RestartPainFade();
        }
        else EnterLowHealth();
    }

    public void ApplyHeal(float heal)
    {
        if (isMaximum)
        {
            ShowMaximumMessage();
            return;
        }
        if (Health <= 0f) return;
        Health += heal;
        CurColor = AddHealthColor;
    }
}
