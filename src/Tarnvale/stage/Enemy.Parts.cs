using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Stage;

public sealed partial class Enemy
{
    static bool plainBodyLogged;

    /// <summary>
    /// Gives <paramref name="root"/> (a template or a live object) the parts of an enemy: the hit picture, the
    /// shadow behind it and the two renderers of the hit-point bar, wired to a new <see cref="Enemy"/>.
    /// The content fills in <see cref="listHPsprites"/> on its template.
    /// </summary>
    public static Enemy buildOn(GameObject root)
    {
        var enemy = root.AddComponent<Enemy>();
        enemy.spriteRenderer = addRenderer(root, "Attack", Vector3.Zero);
        enemy.shadowRenderer = addRenderer(root, "Shadow", new Vector3(0f, 0f, 0.5f));
        enemy.hpBGRenderer = addRenderer(root, "HPBG", Vector3.Zero);
        enemy.hpRenderer = addRenderer(root, "HP", Vector3.Zero);
        return enemy;
    }

    static SpriteRenderer addRenderer(GameObject root, string name, Vector3 localPosition)
    {
        var child = root.CreateChild(name);
        child.Transform.LocalPosition = localPosition;
        return child.AddComponent<SpriteRenderer>();
    }

    // Stands in for a scene that has no body art for this enemy: its hit picture in a resting pose, so the
    // enemy still shows, fights and dies.
    GameObject createPlainBody(Sprite? attackSprite)
    {
        if (!plainBodyLogged)
        {
            plainBodyLogged = true;
            Log.Warning("The scene has no enemy body template; enemies stand as plain pictures.");
        }
        var body = GameObject.CreateChild("Body");
        body.AddComponent<SpriteRenderer>().Sprite = attackSprite;
        return body;
    }
}
