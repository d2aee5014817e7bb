INCLUDE CVFunctions.ink
VAR type = "Passive"

=== virezarod1
SamuraiBoss: 四十年來我未曾入睡。四十年來我一直守著節拍。
Samurai: 師父，實習醫生只是想讓您的心跳平穩下來。
SamuraiBoss_angry: 那就讓實習醫生跟上來！
-> END

=== virezarod2
SamuraiBoss: 你也看見了吧，實習醫生。庭院底下的程式碼。
Zud: 這……不是我叫得出名字的症狀。
-> END

=== virezarod3
SamuraiBoss: 我數不動時，它替我數。它不讓我休息。
Samurai: 那就由我們替您數，師父。
-> END

=== virezarod4
SamuraiBoss_angry: <shout>夠了！</shout>
-> END

=== GameOver_WithDeaths_1
SamuraiBoss: 太慢了。心臟不會等待猶豫的人。
-> END

=== GameOver_WithDeaths_2
SamuraiBoss: 你又動搖了。數拍子，實習醫生。數！
-> END

=== GameOver_WithDeaths_3
Samurai: 跟著他呼吸，別和他對抗。數到七，出手。
-> END

=== GameOver_WithDeaths_4
SamuraiBoss: 我熬過了四十個冬天。也熬得過你。
-> END

=== GameOver_WithDeaths_5
Zud: 五次了。他玩得也太開心了。
SamuraiBoss_happy: 沒錯。
-> END

=== GameOver_WithDeaths_10
SamuraiBoss: 十次了。真固執。我以前也是這樣。
-> END

=== GameOver_WithDeaths_12
Samurai: 師父，您可以讓實習醫生贏一次。就一次。
SamuraiBoss: 不行。
-> END

=== GameOver_WithDeaths_Max_Random_1
SamuraiBoss: 睡覺是給沒有紀律的人的。起來。
-> END

=== GameOver_WithDeaths_Max_Random_2
SamuraiBoss: 花落了。實習醫生倒下了。再來。
-> END
