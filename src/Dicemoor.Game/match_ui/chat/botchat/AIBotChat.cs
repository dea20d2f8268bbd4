/// <summary>Empty bot-chat data asset.</summary>
public class AIBotChat { }
