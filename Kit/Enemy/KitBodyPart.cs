namespace Kit;

/// <summary>The hit parts of a soldier's body.</summary>
public enum KitBodyPart { Head, Torso, LeftArm, RightArm, LeftLeg, RightLeg }
