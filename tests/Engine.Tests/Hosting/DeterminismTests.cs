/*
 * Plays the same small game twice from one seed and compares a text dump of the final state, so a
 * difference in movement, timing, spawning or random draws fails the test. `Build` makes a
 * `Spawner` holding a template with a `Mover`, and the spawner copies it on a timer and on taps.
 * `Run` drives 600 frames with taps at fixed frames, then writes objects, clock, random generator
 * and counters into one string.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using Handful.Engine.Core;
using Handful.Engine.Input;
using Handful.Engine.Scenes;
using Handful.Engine.Tests.Core;

namespace Handful.Engine.Tests.Hosting;

public class DeterminismTests
{
    /// <summary>Drifts and bounces in a box, falls a little each step, and leaves after a random while.</summary>
    private sealed class Mover : Component
    {
        public Vector3 Velocity;
        public int Bounces;

        protected internal override void OnCreate()
        {
            Velocity = new Vector3(Rng.Range(-3f, 3f), Rng.Range(0f, 4f), Rng.Range(-3f, 3f));
            StartSequence(Life());
        }

        /// <summary>
        /// Inside a physics step `Time.DeltaTime` is the step length, so a 0.02 s step lowers the Y
        /// velocity by 0.02.
        /// </summary>
        protected internal override void OnPhysicsStep() => Velocity += new Vector3(0, -1f, 0) * Time.DeltaTime;

        protected internal override void OnUpdate()
        {
            var p = Transform.Position + Velocity * Time.DeltaTime;
            if (MathF.Abs(p.X) > 5 || p.Y < 0 || MathF.Abs(p.Z) > 5)
            {
                // All three axes reverse, whichever limit was crossed: (2, 1, 0) becomes (-1.8,
                // -0.9, 0).
                Velocity = -Velocity * 0.9f;
                Bounces++;
            }

            Transform.Position = p;
            Transform.Rotate(Vector3.UnitY, 90f * Time.DeltaTime);
        }

        private IEnumerator Life()
        {
            yield return Wait.Seconds(Rng.Range(0.5f, 3f));
            Velocity *= 2;
            yield return null;
            // The frame-count clause bounds the wait: a mover that has not bounced goes on at a
            // frame number divisible by 97.
            yield return Wait.Until(() => Bounces >= 1 || Time.FrameCount % 97 == 0);
            World.Destroy(GameObject, Rng.Range(0.1f, 1f));
        }
    }

    /// <summary>Spawns movers on a rhythm and reacts to the pointer and to a slow-motion spell.</summary>
    private sealed class Spawner : Component
    {
        public GameObject? Template;
        public int Taps;

        protected internal override void OnStart()
        {
            InvokeRepeating(Spawn, 0.1f, 0.25f);
            StartSequence(SlowMotion());
        }

        protected internal override void OnUpdate()
        {
            if (Pointer.Down)
            {
                Taps++;
                for (int i = 0; i < 3; i++)
                {
                    Spawn();
                }
            }
        }

        private void Spawn()
        {
            // The order of draws matters: x, y, z, then yaw, then the name. Moving one shifts the
            // values that later draws receive.
            var at = new Vector3(Rng.Range(-4f, 4f), Rng.Range(0f, 3f), Rng.Range(-4f, 4f));
            var copy = World.Instantiate(Template!, at, EulerMath.FromEuler(0, Rng.Range(0f, 360f), 0));
            copy.Name = "Mover" + Rng.Range(0, 1000);
        }

        private IEnumerator SlowMotion()
        {
            yield return Wait.Seconds(4f);
            Time.TimeScale = 0.25f;
            // Unscaled time keeps this at 1.5 s; a scaled wait at 0.25 would last 6 s.
            yield return Wait.Unscaled(1.5f);
            Time.TimeScale = 0f;
            // Scaled time stands still at scale 0, so this pause counts frames instead of seconds.
            for (int i = 0; i < 20; i++)
            {
                yield return null;
            }

            Time.TimeScale = 1f;
        }
    }

    private static void Build(SceneBuilder b)
    {
        var template = b.Context.Objects.BuildTemplate(() =>
        {
            var go = new GameObject("Mover");
            go.AddComponent<Mover>();
            return go;
        });
        b.Object("Spawner").AddComponent<Spawner>().Template = template;
    }

    private static string Run(int seed)
    {
        using var game = TestGame.Start(Build, seed: seed);
        for (int frame = 0; frame < 600; frame++)
        {
            // True at frames 20, 170, 320 and 470, which gives the four taps the test expects.
            if (frame % 150 == 20)
            {
                game.Host.Tap(new Vector2(540, 960));
            }

            game.RunFrame();
        }

        var state = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        game.Do(() =>
        {
            foreach (var go in game.Context.Objects.All())
            {
                var m = go.GetComponent<Mover>();
                var p = go.Transform.Position;
                var r = go.Transform.Rotation;
                state.Append(inv, $"{go.Name} {p.X:R} {p.Y:R} {p.Z:R} {r.X:R} {r.Y:R} {r.Z:R} {r.W:R}");
                if (m != null)
                {
                    state.Append(inv, $" v={m.Velocity.X:R},{m.Velocity.Y:R},{m.Velocity.Z:R} b={m.Bounces}");
                }

                state.Append('\n');
            }

            // The extra draw exposes the generator's position, so runs that consumed different
            // amounts of randomness differ even if their objects match.
            state.Append(inv, $"frames={Time.FrameCount} elapsed={Time.Elapsed:R} scale={Time.TimeScale} next={Rng.Range(0, int.MaxValue)} ");
            state.Append(inv, $"taps={World.FindObjectOfType<Spawner>()!.Taps} sequences={game.Context.Sequences.RunningCount} errors={game.Context.Objects.ErrorCount}");
        });
        return state.ToString();
    }

    [Fact]
    public void SameInputs_GiveTheSameStateAfter600Frames()
    {
        var first = Run(seed: 11);
        var second = Run(seed: 11);

        Assert.Equal(first, second);

        // The run did something worth comparing: movers alive, taps seen, time back to normal, no errors.
        Assert.Contains("Mover", first);
        Assert.Contains("taps=4", first);
        Assert.Contains("scale=1 ", first);
        Assert.EndsWith("errors=0", first);
        // Guards against a dump that ignores the seed, which would make the equality above pass
        // without proving anything.
        Assert.NotEqual(first, Run(seed: 12));
    }
}
