using System.Numerics;

namespace Game.Scenes.Levels;

public enum EnemyKind { Rifleman, Heavy, Marksman, Zombie, Skeleton, Ghoul }

/// <summary>Where an enemy stands when the level starts and which way it looks.</summary>
public readonly record struct EnemyPost(Vector3 Position, float Yaw, EnemyKind Kind);
