INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrHalvek: 晚上好。一张两人桌，再来点音乐。
MrsHalvek: 你的心可得留在桌边，亲爱的。
-> END

=== Ending
MrHalvek_happy: 妙极了。它整晚都跟上了拍子。
MrsHalvek_happy: 好了，去结账吧，亲爱的。
-> END
