INCLUDE CVFunctions.ink
VAR type = "Passive"

=== GameOver_WithDeaths_1
HoodieBoy: 太慢了，医生。我都喝了五杯咖啡，你一杯都没喝。
-> END

=== GameOver_WithDeaths_2
HoodieBoy: 又来？我的心脏在打鼓独奏，你却跟不上。
-> END

=== GameOver_WithDeaths_3
BrewinBarista: 听到提示，晚一拍再回应。就像接单一样。
-> END

=== GameOver_WithDeaths_4
HoodieBoy: 我能这样闹一整夜。反正我根本睡不着。
-> END

=== GameOver_WithDeaths_5
Zud: 五次了。下次喝到第四杯就该拦住他。
-> END

=== GameOver_WithDeaths_10
HoodieBoy_happy: 十次！你快和我的咖啡机一样倔了。
-> END

=== GameOver_WithDeaths_12
BrewinBarista: 试了十二次。我给你们俩各做一杯低因的。
-> END

=== GameOver_WithDeaths_Max_Random_1
HoodieBoy: 续杯！再来一轮。
-> END

=== GameOver_WithDeaths_Max_Random_2
HoodieBoy: 我的手抖个不停。你的也是吧？
-> END

=== GameOver_AfterBar_94_WithDeaths_1
HoodieBoy: 就差一点！我都闻到低因咖啡的味道了。
-> END

=== GameOver_AfterBar_94_WithDeaths_2
Zud: 他快没劲了。坚持回应，直到最后。
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_1
HoodieBoy: 又是最后一圈？我的腿都软了。
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_2
BrewinBarista: 快打烊了。再来一次，然后大家都休息。
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_3
HoodieBoy_happy: 你总是回来听最后一首歌。我喜欢。
-> END
