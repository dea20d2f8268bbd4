using V.Core;

namespace V.Example;

/// <summary>The example root's save record.</summary>
public class SaveFile : AppSaveFile<SaveHeader>;
