using System.Numerics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;

namespace Cindral.Game.Effects;

/// <summary>Flowing ground: the texture of its object's material slides by <see cref="speed"/> every second.</summary>
public sealed class UVAnimation : Behaviour
{
    public Vector2 speed;
    public string textureParameter = "_MainTex";
    public ModelRenderer? _renderer;
    public Vector2 offSet;

    protected override void Start() => _renderer = GetComponent<ModelRenderer>();

    protected override void Update()
    {
        if (_renderer is null) return;
        offSet += speed * Time.DeltaTime;
        _renderer.material?.SetTextureOffset(textureParameter, offSet);
    }
}
