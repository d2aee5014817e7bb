INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Tutorial0
Veduz: 哈爾維克夫婦今晚要出門，他們的心臟也跟著去。
Veduz: 先看他的那一行：像往常一樣數到七，在第七拍按下。
~ wait(22)
-> END

=== Tutorial1
Veduz: 現在是她的。「Get，Set」告訴你間隔：她拍手，你在同樣的間隔後按下。
~ wait(18)
Veduz: 現在兩行一起。先是他的第七拍，再是她的回應。哪個都別放。
~ wait(20)
Veduz_happy: 真好。結婚五十年，他們依然一起守著節拍。去吧。
-> END
