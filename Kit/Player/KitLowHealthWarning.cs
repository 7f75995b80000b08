using Engine;
using Engine.Audio;

namespace Kit;

/// <summary>A heartbeat that repeats while the player lives on low health, faster as it gets lower.</summary>
public sealed class KitLowHealthWarning : Component
{
    public AudioClip Clip;
    /// <summary>Below this share of the maximum the warning sounds.</summary>
    public float Threshold = 0.3f;
    public float SlowestInterval = 1.1f, FastestInterval = 0.65f;
    public float Volume = 0.7f;

    private KitPlayer _player;
    private AudioSource _source;
    private float _wait;

    public int Beats { get; private set; }

    public override void Awake()
    {
        _player = GetComponent<KitPlayer>();
        var heart = Transform.Find("Heart")?.Object ?? Object.CreateChild("Heart");
        _source = heart.GetComponent<AudioSource>() ?? heart.AddComponent<AudioSource>();
    }

    public override void Update()
    {
        if (_player == null || Clip == null) return;
        float share = _player.MaximumHitPoints > 0 ? _player.HitPoints / _player.MaximumHitPoints : 1f;
        if (_player.IsDead || share >= Threshold) { _wait = 0f; return; }
        // Real time: the beat goes on in slow motion.
        _wait -= Time.UnscaledDeltaTime;
        if (_wait > 0f) return;
        float urgency = Math.Clamp(share / Threshold, 0f, 1f);
        _wait = FastestInterval + (SlowestInterval - FastestInterval) * urgency;
        _source.Volume = Volume;
        _source.PlayOneShot(Clip);
        Beats++;
    }
}
