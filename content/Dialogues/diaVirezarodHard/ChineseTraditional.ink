INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Interlude
SamuraiBoss_angry: 今晚掌握節拍的不是我。
Samurai: 師父？您的聲音……不是您自己的。
-> END

=== InterludeAlt
SamuraiBoss: 你已經回來五次了。我體內的那東西開始數你了。
Zud: 好極了。現在連病毒都在記分。
-> END

=== Interlude2
SamuraiBoss: <static>它現在在程式碼裡。它無處不在。</static>
Zud: 那我們就跟進去。繼續數到七。
-> END

=== Interlude3
SamuraiBoss_angry: <shout>滾出我的腦袋！</shout>
Samurai: 撐住，師父。還有最後一戰。
-> END

=== Perfect
SamuraiBoss: 一拍都沒有錯過。它已無處可藏。
Samurai: 睡吧，師父。節拍交給我們。
-> END

=== GameOver0
SamuraiBoss: 長夜漫漫，實習生。重新開始吧。
-> END

=== GameOver1
SamuraiBoss: <static>七。你忘了第七拍。</static>
-> END

=== GameOverClose
SamuraiBoss: 就差一點。它差點就放開我了。
Samurai: 再來一次，實習生。拜託了。
-> END
