using System.Numerics;
using Playtime.App.Answers;
using Playtime.App.Input;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Games.Letters;

/// <summary>The pieces both letter games are made of: draggable letter tiles and the places they go.</summary>
internal static class LetterPieces
{
    /// <summary>The empty box and the letter frames are drawn as a ring this share of their picture across.</summary>
    public const float PlaceOutline = 29.4f / 32f;

    /// <summary>A letter picture that follows the finger; its drag router carries its slot index.</summary>
    public static SceneObject Tile(SceneObject panel, string name, Vector2 at, float side, int slot)
    {
        var tile = panel.Engine.CreateObject(name, panel);
        tile.LocalPosition = new Vector3(at, 0f);
        var image = tile.AddComponent<UiImage>();
        image.Size = new Vector2(side, side);
        image.SortingOrder = UiLayers.Piece;
        // The hit area first: the router sizes it from the picture when it wakes.
        tile.AddComponent<BoxHitArea>();
        tile.AddComponent<DragScript>().spriteNumber = slot;
        return tile;
    }

    /// <summary>A still picture at a place, drawn under the tiles.</summary>
    public static UiImage Place(SceneObject parent, string name, Vector2 at, float side, Sprite? sprite)
    {
        var place = parent.Engine.CreateObject(name, parent);
        place.LocalPosition = new Vector3(at, 0f);
        var image = place.AddComponent<UiImage>();
        image.Size = new Vector2(side, side);
        image.Sprite = sprite;
        image.SortingOrder = UiLayers.Panel + 1;
        return image;
    }

    /// <summary>A glow round a place while one of the tiles is held close enough for a drop to be judged there.</summary>
    public static DropGlow GlowWhileHeld(SceneObject place, float side, IReadOnlyList<SceneObject> tiles)
    {
        var ring = side * PlaceOutline;
        return DropGlow.Add(place, new Vector2(ring, ring), ring / 2f, UiLayers.Panel, () => DropGlow.HeldPiece(place.Engine, tiles));
    }

    /// <summary>The words both games can finish, in catalogue order; any other is left out with a log line.</summary>
    public static List<Sprite> PlayableWords(GameSceneContext context, IReadOnlyList<string> paths, string game)
    {
        var words = new List<Sprite>();
        foreach (var path in paths)
        {
            var word = Content.ContentCatalogue.NameOf(path);
            if (LetterAlphabet.IsPlayable(word))
                words.Add(context.Scene.Engine.Resources.LoadSprite(path));
            else
                context.Scene.Engine.Log.Write($"{game}: the word \"{word}\" is left out: a word must be one to five letters a to z");
        }
        return words;
    }
}
