namespace VelaX;

public sealed partial class DownloadManager
{
    /// <summary>Puts every remote entry that is new or newer than its local entry into its checkpoint's list.</summary>
    public void SetFiles(List<FileData> remoteFiles, List<FileData> localFiles)
    {
        if (remoteFiles.Count > 0)
        {
            if (localFiles.Count == 0) indexData.Add(remoteFiles[0]);
            else if (remoteFiles[0].ver > localFiles[0].ver && remoteFiles[0].name == localFiles[0].name)
                indexData[0].ver = remoteFiles[0].ver;
        }
        var remote = remoteFiles.OrderBy(f => f.name, StringComparer.Ordinal).ToList();
        var local = localFiles.OrderBy(f => f.name, StringComparer.Ordinal).ToList();
        int r = 0, l = 0;
        while (r < remote.Count)
        {
            if (l < local.Count && remote[r].name == local[l].name)
            {
                if (remote[r].ver <= local[l].ver) { r++; l++; }
                else AddInDownloadList(remote[r++]);
            }
            else if (l < local.Count && string.CompareOrdinal(remote[r].name, local[l].name) > 0) l++;
            else AddInDownloadList(remote[r++]);
        }
        mNameToFileData.Clear();
        foreach (var entry in localFiles) mNameToFileData.TryAdd(entry.name, entry);
    }

    /// <summary>Appends the entry to the first checkpoint (in value order) that lists its name.</summary>
    public void AddInDownloadList(FileData aFileData)
    {
        // Refused before any transfer: a name or address outside the cache, or a host that is not a content host.
        if (createPath(aFileData) == null || !ContentStoreSettings.Instance.IsContentUrl(aFileData.url))
        {
            RefuseLog(aFileData);
            return;
        }
        for (int cp = 0; cp < 8; cp++)
        {
            // A checkpoint without a list in the table counts as an empty list.
            if (!FileNameHolderDic.TryGetValue(((FileDownloadCheckPoint)cp).ToString(), out var names)) continue;
            if (names.Exists(n => string.Equals(n, aFileData.name, StringComparison.Ordinal)))
            {
                downloadLists[cp].Add(aFileData);
                return;
            }
        }
    }
}
