/*
 * Plays animation sets written as JSON in a headless game and checks states, events, clip times
 * and the poses of child nodes. The constructor puts an `Animator` with a child named Arm into the
 * scene, and `game.Play` lets time pass. Two tests add another animator with a rig of their own.
 * Tracks find their nodes by name and work from the rest pose: position and rotation are added to
 * it, scale is multiplied with it.
 */
namespace Emberdelve.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// The parameter Combo chooses the clip of Attack: 0 gives slash, 1 gives thrust. The clip
    /// thrust takes its track from slash but has its own event. Once its clip is over, Attack goes
    /// on to Idle.
    /// </summary>
    private const string Rig = """
        {
          "start": "Idle",
          "states": {
            "Idle": { "clip": "idle" },
            "Attack": { "clip": { "by": "Combo", "0": "slash", "1": "thrust" }, "speed": "Speed", "next": "Idle" }
          },
          "clips": {
            "idle": { "loop": true },
            "slash": {
              "tracks": { "Arm.rotation": [[0, 0], [1, 100, "Linear"]] },
              "events": [{ "time": 0.2, "name": "a" }, { "time": 0.3, "name": "b" }, { "time": 1, "name": "c" }]
            },
            "thrust": { "like": "slash", "events": [{ "time": 0.5, "name": "thrust" }] }
          }
        }
        """;

    /// <summary>
    /// Made before the constructor's body runs, which already needs the scene.
    /// </summary>
    private readonly HeadlessDriver game = new();
    private readonly List<string> events = [];
    private readonly Animator animator;
    private readonly Node arm;

    public AnimatorTests()
    {
        animator = Engine.Scenes.Root.AddOnChild(new Animator(AnimationSet.Parse("rig.json", Rig)));
        animator.EventRaised += raised => events.Add(raised.Name);
        // A rest pose other than zero tells a rotation added to it from one that replaces it.
        arm = animator.Node.AddChild(new Node("Arm") { Rotation = 10f });
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_clip_passed_in_one_frame_fires_every_event_once_and_in_order()
    {
        // At this speed even a frame of 1/60 second moves the clip by about 1.67 seconds, past its
        // end at 1.
        animator.SetFloat("Speed", 100f);
        animator.Play("Attack");
        game.Play(1f);
        Assert.Equal(["a", "b", "c"], events);
        // Idle has no track for the arm, so the arm is back at its rest pose of 10.
        Assert.Equal(("Idle", 10f), (animator.State, arm.Rotation));
    }

    [Fact]
    public void Playing_the_current_state_does_not_restart_it_and_a_parameter_chooses_the_clip()
    {
        animator.SetFloat("Combo", 1f);
        animator.Play("Attack");
        game.Play(0.4f);
        animator.Play("Attack");
        game.Play(0.2f);
        Assert.Equal(["thrust"], events);
        // 0.6 seconds into the clip the arm is at 10 + 60 = 70. Had the second `Play` started the
        // clip again, it would be at 30 and the event at 0.5 would not have come.
        Assert.Equal(70f, arm.Rotation, 0.01f);
    }

    [Fact]
    public void Leaving_a_state_from_an_event_drops_the_rest()
    {
        animator.SetFloat("Speed", 100f);
        // Handlers run in the order they were added, so the event is recorded before this one
        // leaves the state. The events b and c, passed in the same frame, must then not come.
        animator.EventRaised += _ => animator.Play("Idle");
        animator.Play("Attack");
        game.Play(1f);
        Assert.Equal(["a"], events);
    }

    [Fact]
    public void A_state_s_speed_follows_its_own_parameter_whenever_it_is_set_and_unset_counts_as_one()
    {
        const string paced = """
            {
              "start": "Walk",
              "states": { "Walk": { "clip": "swing", "speed": "Pace" }, "Run": { "clip": "swing", "speed": "Haste" } },
              "clips": { "swing": { "length": 10, "tracks": { "Arm.rotation": [[0, 0], [10, 100, "Linear"]] } } }
            }
            """;
        var walker = Engine.Scenes.Root.AddOnChild(new Animator(AnimationSet.Parse("paced.json", paced)));
        var limb = walker.Node.AddChild(new Node("Arm"));
        // Measures how far the clip moves, so a check does not depend on where the clip stood
        // before. The clip lasts 10 seconds and does not end during the test.
        float Advanced(float seconds)
        {
            var before = walker.ClipTime;
            game.Play(seconds);
            return walker.ClipTime - before;
        }

        // Not set yet: 1. Then set, changed and set again while the state plays on.
        Assert.Equal(0.5f, Advanced(0.5f), 0.05f);
        walker.SetFloat("Pace", 0.5f);
        Assert.Equal(0.25f, Advanced(0.5f), 0.05f);
        walker.SetFloat("Pace", 3f);
        Assert.Equal(1.5f, Advanced(0.5f), 0.05f);
        Assert.Equal(3f, walker.GetFloat("Pace"));

        // Another state reads its own parameter, not the one found for the last; coming back reads the first anew.
        walker.Play("Run");
        // Haste is not set yet and counts as 1; had the 3 of Pace stayed in force, the clip would
        // have moved by 1.5.
        Assert.Equal(0.5f, Advanced(0.5f), 0.05f);
        walker.SetFloat("Haste", 2f);
        // Set while Run plays, so it must not show until Walk is back: first 0.5 × 2 = 1, then 0.5
        // × 0.25 = 0.125.
        walker.SetFloat("Pace", 0.25f);
        Assert.Equal(1f, Advanced(0.5f), 0.05f);
        walker.Play("Walk");
        Assert.Equal(0.125f, Advanced(0.5f), 0.05f);
        // The track turns 100 degrees in 10 seconds, and this arm rests at 0.
        Assert.Equal(10f * walker.ClipTime, limb.Rotation, 0.01f);
        // A parameter that was never set reads as 0, although as a speed it counts as 1.
        Assert.Equal(0f, walker.GetFloat("Never"));
    }

    [Fact]
    public void A_held_pose_stays_drawn_while_the_clips_time_and_events_run_on_then_catches_up()
    {
        // The hold begins inside the event, at about 0.2 seconds, and so lasts until about 0.4.
        animator.EventRaised += raised =>
        {
            if (raised.Name == "a")
                animator.Hold(0.2f);
        };
        animator.Play("Attack");
        // Just past the first event. Speed is not set, so clip time and game time run alike.
        game.Play(0.21f);
        var atTheBlow = arm.Rotation;

        // Held: the arm stays where the blow left it, though the clip's time passes its next event.
        game.Play(0.15f);
        Assert.Equal(["a", "b"], events);
        Assert.True(animator.IsHeld);
        Assert.Equal(atTheBlow, arm.Rotation);
        // 0.21 + 0.15 = 0.36: the clip's time has gone on during the hold.
        Assert.Equal(0.36f, animator.ClipTime, 0.02f);

        // The hold over, the arm is drawn where the clip has come to.
        game.Play(0.1f);
        // At about 0.46 seconds the hold has run out.
        Assert.False(animator.IsHeld);
        Assert.Equal(10f + 100f * animator.ClipTime, arm.Rotation, 0.01f);
        Assert.Equal(0.2f, animator.EventTime("a"));
    }

    [Fact]
    public void Each_property_of_a_node_moves_from_its_rest_pose_and_goes_back_to_it_when_a_clip_leaves_it_out()
    {
        const string figure = """
            {
              "start": "Idle",
              "states": { "Idle": { "clip": "idle" }, "Pose": { "clip": "pose" } },
              "clips": {
                "idle": { "loop": true },
                "pose": {
                  "length": 2,
                  "tracks": {
                    "Arm.x": [[0, 0], [1, 10, "Linear"]],
                    "Arm.y": [[0, 0], [1, -20, "Linear"]],
                    "Arm.rotation": [[0, 0], [1, 90, "Linear"]],
                    "Leg.scaleX": [[0, 1], [1, 3, "Linear"]],
                    "Leg.scaleY": [[0, 1], [1, 0.5, "Linear"]],
                    "Head.scale": [[0, 1], [1, 2, "Linear"]],
                    "Cape.visible": [[0, 1], [0.25, 0, "Linear"]]
                  }
                }
              }
            }
            """;
        var posed = Engine.Scenes.Root.AddOnChild(new Animator(AnimationSet.Parse("figure.json", figure)));
        var body = posed.Node;
        // The rest poses differ from 0 and 1, so a track that ignored them would give other
        // numbers.
        var armAt = body.AddChild(new Node("Arm") { LocalPosition = new(3, 4), Rotation = 10 });
        var leg = body.AddChild(new Node("Leg") { Scale = new(2, 3) });
        var head = body.AddChild(new Node("Head") { Scale = new(1.5f, 0.5f) });
        var cape = body.AddChild(new Node("Cape"));
        game.Frame();

        posed.Play("Pose");
        game.Play(0.5f);
        // The expected values follow the clip's actual time, which whole frames need not bring to
        // exactly 0.5. At 0.5 the arm would be at (8, -6), turned by 55, and the leg's scale (4,
        // 2.25).
        var t = posed.ClipTime;
        Assert.Equal(3 + 10 * t, armAt.LocalPosition.X, 0.001f);
        Assert.Equal(4 - 20 * t, armAt.LocalPosition.Y, 0.001f);
        Assert.Equal(10 + 90 * t, armAt.Rotation, 0.001f);
        Assert.Equal(2 * (1 + 2 * t), leg.Scale.X, 0.001f);
        Assert.Equal(3 * (1 - 0.5f * t), leg.Scale.Y, 0.001f);
        Assert.Equal(1.5f * (1 + t), head.Scale.X, 0.001f);
        Assert.Equal(0.5f * (1 + t), head.Scale.Y, 0.001f);
        // The track reaches 0 at 0.25 seconds and stays there.
        Assert.False(cape.Visible);

        posed.Play("Idle");
        // No frame has run since `Play`, so the rest pose must be back at once, and exactly.
        Assert.Equal((new Vector2(3, 4), 10f), (armAt.LocalPosition, armAt.Rotation));
        Assert.Equal((new Vector2(2, 3), new Vector2(1.5f, 0.5f)), (leg.Scale, head.Scale));
        Assert.True(cape.Visible);
    }

    /// <summary>
    /// Each row spoils one place of the rig: a clip that does not exist, an event after the clip's
    /// end, a key without a value, a misspelt property. The text to replace must match `Rig` to the
    /// letter, or the rig stays sound and nothing is thrown.
    /// </summary>
    [Theory]
    [InlineData("\"1\": \"thrust\"", "\"1\": \"stab\"", "states.Attack.clip")]
    [InlineData("\"time\": 1,", "\"time\": 2,", "clips.slash.events")]
    [InlineData("[1, 100, \"Linear\"]", "[1]", "Arm.rotation")]
    [InlineData("\"loop\"", "\"lop\"", "lop")]
    public void A_fault_in_the_file_is_named(string right, string wrong, string key)
    {
        var fault = Assert.Throws<ContentException>(() => AnimationSet.Parse("rig.json", Rig.Replace(right, wrong)));
        Assert.Contains("rig.json", fault.Message);
        Assert.Contains(key, fault.Key);
    }
}
