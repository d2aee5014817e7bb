INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrHalvek: 晚上好。一張兩人桌，再來點音樂。
MrsHalvek: 你的心可得留在桌邊，親愛的。
-> END

=== Ending
MrHalvek_happy: 妙極了。它整晚都跟上了拍子。
MrsHalvek_happy: 好了，去結帳吧，親愛的。
-> END
