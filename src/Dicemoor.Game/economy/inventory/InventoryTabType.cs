/// <summary>
/// Names the inventory views; ShowSpecificTab chooses the panel to open by it.
/// </summary>
public enum InventoryTabType { DICE = 0, AVATAR = 1, FRAMES = 2, EMOJI = 3, PROFILE = 4 }
