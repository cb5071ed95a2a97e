using System.Collections;

namespace Coralline.Tests.Platform.Routines;

[Collection(MeasuredAlone.Name)]
public class RoutineAllocationTests
{
    private sealed class Owner : Component { }

    /// <summary>
    /// A routine body that can be run again: waits on kept seconds, then on a tween. (A <c>yield</c> method's
    /// body is a new object per call, made by the caller; this one is made once, so what is measured is the engine.)
    /// </summary>
    private sealed class SecondsThenTween(Tween tween) : IEnumerator
    {
        private int _step;
        public int finished;
        public object? Current { get; private set; }

        public bool MoveNext()
        {
            switch (_step++)
            {
                case 0: Current = Wait.ForSeconds(0.05f); return true;
                case 1: Current = tween.Replay(); return true;
                default: finished++; return false;
            }
        }

        public void Reset() => _step = 0;
    }

    [Fact]
    public void Starting_a_routine_waiting_on_seconds_and_waiting_on_a_tween_allocate_nothing()
    {
        var host = Hosts.Stepped();
        var owner = new GameObject("Owner").AddComponent<Owner>();
        float value = 0f;
        var tween = Tween.Value(0f, 1f, 0.1f, v => value = v, owner.gameObject);
        tween.Kill();
        var body = new SecondsThenTween(tween);

        void RunOnce()
        {
            body.Reset();
            int before = body.finished;
            owner.StartCoroutine(body);
            for (int i = 0; i < 20 && body.finished == before; i++) host.Step();
        }
        RunOnce();
        long bytes = SteadyAllocation.QuietestBytes(() => { for (int i = 0; i < 20; i++) RunOnce(); });
        // Every run went through both waits to the end: 1 + 1 + up to 3 measured runs of 20.
        Assert.InRange(body.finished, 41, 81);
        Assert.True(value > 0.99f);
        Assert.Equal(0, bytes);
    }
}
