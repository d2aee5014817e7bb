INCLUDE CVFunctions.ink
VAR type = "Active"
VAR username = "friend"

=== Secret
Zud_happy: 哎呀哎呀，{username}！我就知道你会找回这里来。
CorvelleNurse: 这个屏幕后面只有员工能进哦。不过为你，水已经烧上了。
Zud: 别告诉来参观的人。好了，去吧，病人们在等着呢。
-> END
