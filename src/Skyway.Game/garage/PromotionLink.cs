namespace Skyway.Game.garage;

/// <summary>A promotion button of the garage, by its object name, and the store link it opens.</summary>
public sealed record PromotionLink(string Button, string Url);
