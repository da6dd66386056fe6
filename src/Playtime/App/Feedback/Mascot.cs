using System.Numerics;
using Playtime.Engine;

namespace Playtime.App.Feedback;

/// <summary>
/// The mascot's look and moves: a few slow idle bobs when a screen appears and after each reaction,
/// then it stands still (so a menu left alone is a still screen); a happy double jump for a right
/// answer and a head shake with a sad face for a wrong one, each big enough for a small child to see
/// from across the table.
/// </summary>
internal static class Mascot
{
    private const float BobSeconds = 2f;
    private const int IdleBobs = 3;
    private const float YesSeconds = 1f;
    private const float NoSeconds = 0.8f;

    public static SceneObject Create(Scene scene, SceneObject? parent, Vector3 position, float height, string name)
    {
        var resources = scene.Engine.Resources;
        var idle = resources.LoadSprite("images/mascot/idle");
        var happy = resources.LoadSprite("images/mascot/happy");
        var sad = resources.LoadSprite("images/mascot/sad");

        var character = scene.CreateObject(name, parent);
        character.Position = position;
        var renderer = character.AddComponent<SpriteRenderer>();
        renderer.Sprite = idle;
        // The height is in world units; under a scaled parent (the UI canvas) the sizes and moves are
        // kept in the parent's units so that the mascot looks the same wherever it stands.
        var unit = height / Math.Max(character.LossyScale.Y, 1e-6f);
        renderer.Size = new Vector2(unit * Aspect(idle), unit);

        var animator = character.AddComponent<Animator>();
        var home = character.LocalPosition;
        animator.Add(IdleState(home, unit, idle));
        animator.Add(ReturnsToIdle(animator, YesState(home, unit, happy)));
        animator.Add(ReturnsToIdle(animator, NoState(home, unit, sad)));
        animator.DefaultState = CharacterController.Idle;
        character.AddComponent<CharacterController>();
        return character;
    }

    private static AnimationState IdleState(Vector3 home, float unit, Sprite idle)
    {
        var lift = new Vector3(0f, 0.04f * unit, 0f);
        var keys = new List<AnimationKey> { new(0f, home) };
        for (var bob = 0; bob < IdleBobs; bob++)
        {
            keys.Add(new((bob + 0.5f) * BobSeconds, home + lift));
            keys.Add(new((bob + 1f) * BobSeconds, home));
        }

        return new AnimationState(CharacterController.Idle, IdleBobs * BobSeconds) { Frames = [idle], PositionKeys = keys };
    }

    private static AnimationState YesState(Vector3 home, float unit, Sprite happy) => new(CharacterController.Yes, YesSeconds)
    {
        Frames = [happy],
        PositionKeys =
        [
            new(0f, home),
            new(0.25f, home + new Vector3(0f, 0.3f * unit, 0f)),
            new(0.5f, home),
            new(0.7f, home + new Vector3(0f, 0.15f * unit, 0f)),
            new(0.9f, home),
        ],
        ScaleKeys =
        [
            new(0f, new Vector3(1.1f, 0.9f, 1f)),
            new(0.25f, new Vector3(0.95f, 1.08f, 1f)),
            new(0.5f, new Vector3(1.08f, 0.92f, 1f)),
            new(0.9f, Vector3.One),
        ],
    };

    private static AnimationState NoState(Vector3 home, float unit, Sprite sad)
    {
        var step = NoSeconds / 6;
        var swing = new Vector3(0.12f * unit, 0f, 0f);
        return new AnimationState(CharacterController.No, NoSeconds)
        {
            Frames = [sad],
            PositionKeys =
            [
                new(0f, home),
                new(step, home - swing),
                new(2 * step, home + swing),
                new(3 * step, home - swing),
                new(4 * step, home + swing),
                new(5 * step, home - swing * 0.5f),
                new(NoSeconds, home),
            ],
        };
    }

    private static AnimationState ReturnsToIdle(Animator animator, AnimationState state)
    {
        state.OnEnd = () => animator.Play(CharacterController.Idle);
        return state;
    }

    private static float Aspect(Sprite sprite) => sprite.Height > 0 ? (float)sprite.Width / sprite.Height : 1f;
}
