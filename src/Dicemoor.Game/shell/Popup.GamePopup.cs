public partial class Popup
{
    /// <summary>What the generic popup shows and what its two buttons do.</summary>
    public sealed class GamePopup
    {
        public string TitleText;
        public string DescriptionText;
        public string OkText;
        public Action? okAction;
        public Action? closeAction;

        /// <summary>
        /// Passes an empty OK text, which ShowObject turns into the caption "Buy".
        /// </summary>
        public GamePopup(string title, string description, Action? ok, Action? close)
            : this(title, description, "", ok, close) { }

        public GamePopup(string title, string description, string okText, Action? ok, Action? close)
        {
            TitleText = title;
            DescriptionText = description;
            OkText = okText;
            okAction = ok;
            closeAction = close;
        }

        /// <summary>
        /// A null action does nothing, so a popup built without one is simply hidden by its button.
        /// </summary>
        public void Ok() => okAction?.Invoke();

        public void Close() => closeAction?.Invoke();
    }
}
