/*
 * Builds a frame-by-frame wait from chained settings and runs it as a routine. Each setter changes
 * and returns the same Config; starting it runs Run, which ends when the condition fails or the
 * limit passes, then calls the action. The engine's own Wait is aliased as Step because this class
 * shares its name.
 */
using Step = Railvault.Engine.Routines.Wait;

namespace Quorvel.Common;

/// <summary>
/// ScaledTime is the zero value and therefore the clock of a Config that never chooses.
/// </summary>
public enum TimeOption
{
    ScaledTime,
    UnscaledTime,
}

/// <summary>A wait that is put together by chaining: <c>Wait.For(5).While(isLoading).ThenInvoke(giveUp).StartCoroutine()</c>.</summary>
public static class Wait
{
    public static Config For(float time) => new Config().For(time);

    public static Config While(Func<bool> condition) => new Config().While(condition);

    public sealed class Config
    {
        private float _time;
        private TimeOption _timeOption;
        private Func<bool>? _whileCondition;
        private Func<bool>? _pauseWhileCondition;
        private Action? _thenInvokeAction;

        public bool didTimeout { get; private set; }
        public bool isDone { get; private set; }

        private double Now => _timeOption == TimeOption.ScaledTime ? Time.Now : Time.RealNow;

        /// <summary>Seconds; 0 or less means no limit.</summary>
        public Config For(float time) => With(ref _time, time);

        public Config While(Func<bool> condition) => With(ref _whileCondition, condition);

        /// <summary>Frames in which this holds do not count towards the limit.</summary>
        public Config PauseWhile(Func<bool> condition) => With(ref _pauseWhileCondition, condition);

        public Config ThenInvoke(Action action) => With(ref _thenInvokeAction, action);

        public Routine StartCoroutine() => CoroutineUtil.StartCoroutine(Run());

        public Routine StartCoroutineOn(Behaviour proxy) => proxy.StartRoutine(Run());

        /// <summary>
        /// Takes the field by reference, so that one method can set any option and keep the chain
        /// going.
        /// </summary>
        private Config With<T>(ref T setting, T value)
        {
            setting = value;
            return this;
        }

        private IEnumerator<Step> Run()
        {
            var waited = 0.0;
            // A missing condition counts as true, leaving only the limit to end the wait. A
            // condition that is false at the outset ends it without a frame passing.
            while (!didTimeout && _whileCondition?.Invoke() != false)
            {
                var before = Now;
                yield return Step.Frame;
                if (_time > 0 && _pauseWhileCondition?.Invoke() != true)
                    waited += Now - before;
                // The limit must be exceeded, not just met: with For(5) and frames of half a
                // second, the wait ends after the eleventh frame, at 5.5.
                didTimeout = _time > 0 && waited > _time;
            }

            // Set before the action runs, so that the action can read isDone, and didTimeout to
            // learn which way the wait ended.
            isDone = true;
            _thenInvokeAction?.Invoke();
        }

        /// <summary>Chooses a wait's clock.</summary>
        public sealed class TimeConfig(Config wait)
        {
            public Config ScaledSeconds() => wait.With(ref wait._timeOption, TimeOption.ScaledTime);

            public Config UnscaledSeconds() => wait.With(ref wait._timeOption, TimeOption.UnscaledTime);
        }
    }
}
