namespace ScoopShop.Engine.Tweens;

/// <summary>What a tween drives. One tween per channel and axis on an object at a time.</summary>
internal enum TweenChannel { Position, Scale, Rotation }
