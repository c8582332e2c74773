namespace ShopContent;

/// <summary>The hair of an outfit's head.</summary>
public enum Hair { Short, Long, Spiky, Mohawk, Bald, Ponytail, Hood }
