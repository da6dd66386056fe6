using System.Numerics;
using Playtime.Engine;

namespace Playtime.App.Feedback;

/// <summary>The mascot: an idle bob, a happy jump for a right answer, a head shake for a wrong one.</summary>
internal static class Mascot
{
    public static SceneObject Create(Scene scene, SceneObject? parent, Vector3 position, float height, string name)
    {
        var character = scene.CreateObject(name, parent);
        character.Position = position;
        var renderer = character.AddComponent<SpriteRenderer>();
        renderer.Sprite = scene.Engine.Resources.LoadSprite("images/mascot/idle");
        character.AddComponent<Animator>();
        character.AddComponent<CharacterController>();
        return character;
    }
}
