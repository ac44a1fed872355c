using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;

namespace Cindral.Engine.Tweening;

/// <summary>
/// The moves under way on one object. Progress is worked out from the start and end
/// times through the ease curve, so a move ends exactly where and when it should.
/// </summary>
public sealed class Tweener : Behaviour
{
    private readonly List<Move> _moves = [];

    private sealed class Move
    {
        public string Channel = "";
        public Func<Vector3> Read = null!;
        public Action<Vector3> Write = null!;
        public Vector3 From;
        public Vector3 To;
        public double StartedAt;
        public float Duration;
        public Func<float, float> Ease = null!;
        public Action? OnComplete;
        public bool Started;
    }

    public bool IsMoving => _moves.Count > 0;

    /// <summary>Starts a move on a channel (position, scale, ...); a new move replaces the one on its channel.</summary>
    internal void Add(string channel, Func<Vector3> read, Action<Vector3> write, Vector3 to, float duration, Func<float, float> ease, Action? onComplete)
    {
        _moves.RemoveAll(m => m.Channel == channel);
        _moves.Add(new Move { Channel = channel, Read = read, Write = write, To = to, Duration = duration, Ease = ease, OnComplete = onComplete });
    }

    internal void StopAll() => _moves.Clear();

    protected internal override void Update()
    {
        if (_moves.Count == 0) return;
        var now = Time.GameTimeAsDouble;
        for (var i = 0; i < _moves.Count; i++)
        {
            var move = _moves[i];
            if (!move.Started)
            {
                move.Started = true;
                move.From = move.Read();
                move.StartedAt = now - Time.DeltaTime;
            }
            var t = move.Duration <= 0 ? 1f : (float)Math.Clamp((now - move.StartedAt) / move.Duration, 0, 1);
            move.Write(Vector3.Lerp(move.From, move.To, move.Ease(t)));
            if (t < 1f) continue;
            _moves.RemoveAt(i--);
            move.OnComplete?.Invoke();
        }
    }
}
