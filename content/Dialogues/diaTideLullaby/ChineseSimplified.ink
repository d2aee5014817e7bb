INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: 牌子上写着打烊了。[smallPause]我能在里面等吗？
BrewinBarista_happy: 只要你不介意我一边擦桌子一边唱歌。
-> END

=== Ending
HoodieBoy_happy: 刚才那是什么歌？
BrewinBarista_happy: 家乡的歌。[smallPause]是大海先唱的。
-> END
