using System.Numerics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;

namespace Cindral.Game.Effects;

/// <summary>
/// A short burst drawn with a picture or a model: it grows from one size to another and fades over its
/// life, then hides, or removes its object when it was made for one play only.
/// </summary>
public sealed class EffectPlayer : Behaviour
{
    public SpriteRenderer? picture;
    public ModelRenderer? model;
    public float lifetime = 0.5f;
    public float startScale = 0.3f;
    public float endScale = 1f;
    public float rise;
    public bool playOnStart = true;
    public bool removeWhenDone = true;
    private float _age = float.PositiveInfinity;
    private Vector3 _home;

    public bool IsPlaying => _age < lifetime;

    protected override void Start()
    {
        _home = transform.localPosition;
        if (playOnStart) Play();
        else if (picture is not null) picture.enabled = false;
    }

    public void Play()
    {
        _age = 0;
        if (picture is not null) picture.enabled = true;
        Show(0);
    }

    protected override void Update()
    {
        if (!IsPlaying) return;
        _age += Time.DeltaTime;
        var t = Math.Clamp(_age / lifetime, 0f, 1f);
        Show(t);
        if (t < 1) return;
        if (removeWhenDone) Release(gameObject);
        else if (picture is not null) picture.enabled = false;
    }

    private void Show(float t)
    {
        transform.localScale = Vector3.One * (startScale + (endScale - startScale) * (1 - (1 - t) * (1 - t)));
        transform.localPosition = _home + new Vector3(0, rise * t, 0);
        if (picture is not null) picture.color = picture.color.WithAlpha(1 - t * t);
        if (model is not null) model.tint = model.tint.WithAlpha(1 - t * t);
    }
}
