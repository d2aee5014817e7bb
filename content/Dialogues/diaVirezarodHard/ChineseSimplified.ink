INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Interlude
SamuraiBoss_angry: 今晚掌握节拍的不是我。
Samurai: 师父？您的声音……不是您自己的。
-> END

=== InterludeAlt
SamuraiBoss: 你已经回来五次了。我体内的那东西开始数你了。
Zud: 好极了。现在连病毒都在记分。
-> END

=== Interlude2
SamuraiBoss: <static>它现在在代码里。它无处不在。</static>
Zud: 那我们就跟进去。继续数到七。
-> END

=== Interlude3
SamuraiBoss_angry: <shout>滚出我的脑袋！</shout>
Samurai: 坚持住，师父。还有最后一战。
-> END

=== Perfect
SamuraiBoss: 一拍都没有错过。它已无处可藏。
Samurai: 睡吧，师父。节拍交给我们。
-> END

=== GameOver0
SamuraiBoss: 长夜漫漫，实习生。重新开始吧。
-> END

=== GameOver1
SamuraiBoss: <static>七。你忘了第七拍。</static>
-> END

=== GameOverClose
SamuraiBoss: 就差一点。它差点就放开我了。
Samurai: 再来一次，实习生。拜托了。
-> END
