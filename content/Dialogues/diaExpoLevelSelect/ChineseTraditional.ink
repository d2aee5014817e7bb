INCLUDE CVFunctions.ink
VAR type = "Active"
VAR username = "friend"

=== Secret
Zud_happy: 哎呀哎呀，{username}！我就知道你會找回這裡來。
CorvelleNurse: 這個螢幕後面只有員工能進喔。不過為了你，水已經燒上了。
Zud: 別告訴來參觀的人。好了，去吧，病人們在等著呢。
-> END
