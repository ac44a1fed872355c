/*
 * Carries what VolumeSet.Raycast found; after a miss it is default, volume null.
 */
using System.Numerics;

namespace Cindral.Engine.Physics;

public readonly record struct RaycastHit(BoxVolume volume, float distance, Vector3 point);
