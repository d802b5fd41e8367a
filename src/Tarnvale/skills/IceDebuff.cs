using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Stage;

namespace Tarnvale.Skills;

/// <summary>One frost marker of the ice skill: its object (shown while it marks an enemy), its picture and the
/// enemy it marks. The empty record (no object) stands for "no marker free".</summary>
public record struct IceDebuff(GameObject? obj, SpriteRenderer? image, Enemy? target);
