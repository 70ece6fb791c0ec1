// Rosewood — Chapter 3: "Under the Clock" (Turkish)
// Build: python3 tools/story/build_story.py content/stories/src/tr/CHAPTER3.story content/stories/tr/CHAPTER3.txt

== Start
N: Bölüm 3. Saatin Altında.

== Piano
> DHOUSE TANIA DANIEL
> @ TANIA -2.6
> @ DANIEL 2.6
{DEFAULTCLOTHES} N: DANIEL'in evi baştan sona cam ve sessizlikti; ortada, uyuyan bir hayvan gibi siyah bir piyano duruyordu.
D: Dün gece bana her şeyi anlattı. Dedem. İki saat konuştu. Normalde iki dakika bile konuşmaz.
D: (SAD) Babası şehirde iş bulmuş. İlk balo gecesi, dedem çalmayı bitirir bitirmez babası kapıdaymış, araba çalışır halde.
D: Veda bile edememiş. Bir mektup yazmış, onun için yaptığı müzik kutusuna koymuş, götürsün diye en yakın arkadaşına vermiş. Arif Çınar'a.
T: (SURPRISED) Çınar mı? Şu antikacı Çınar Bey gibi mi?
D: Çınar Bey'in amcası. Bu bahar ölmüş. Evi boşaltılmış, her şey dükkâna gitmiş. Hiç açılmamış bir müzik kutusu da dahil.
T: (SAD) Kutuyu ona hiç vermemiş. Altmış yıl boyunca.
D: (THINKING) Dedem, Arif'in de ona âşık olduğunu düşünüyor. Kendisi de altmış yıl boyunca Gül'ün mektubu aldığına ve cevap vermemeyi seçtiğine inanmış.
{THINKING} T: (SAD) Babaannem de onun hiç gelmediğine inandı. İki ayrı şehirde birbirini bekleyen iki insan.
D: Onu görmek istiyor. Ama ödü kopuyor. Onun koca bir hayatı var diyor, altmış yıl geç kalıp o hayata çat kapı giremezmiş.
T: (THINKING) Peki onları o saatin altına nasıl getireceğiz?
* Bir plan yap: balo, gece yarısı -> PlanBall
* Kendileri karar versinler -> LetThemDecide

== PlanBall
T: (HAPPY) Balo. Gece yarısı. Saatin altında. Tam da onu çağırdığı yerde. Sen şarkıyı çalarsın, babaannem içeri girer. Onu oraya ben getiririm.
D: (HAPPY) Bu ya tarihin en romantik planı ya da herkesin gözü önünde bir felaket.
T: Rosewood'da ikisi aynı şey.
-> Decorate

== LetThemDecide
T: Onları zorlayamayız. Ama bir kapı açabiliriz. Sen dedene yeri ve saati söyle, ben de babaanneme söylerim. Gerisi onlara kalmış.
D: (SHY) Çok akıllıca. Hep bu kadar akıllı mısın, yoksa sadece pazarları mı?
T: (HAPPY) Sadece başkalarının evinde. Evde kupadan mısır gevreği yerim.
-> Decorate

== Decorate
> PARTYH TANIA MIKE
> @ TANIA -2.6
> @ MIKE 2.6
N: Balodan bir gün önce. Belediye binasının balo salonu merdivenler, gümüş yıldızlar ve komitenin gergin enerjisiyle doluydu.
M: (HAPPY) Süsleme ekibi göreve hazır. Kırk yıldız astım. Otuzu doğru yöne bakıyor.
T: MIKE, gece yarısı ışıkların sönmesi lazım. Sadece bir dakikalığına. Bir de saatin üstüne tek bir spot.
M: (SURPRISED) Romantik bir karartma mı? Babaannen için mi? TANIA, bu o ördekten beri duyduğum en iyi fikir.
> @ RACHEL 10
> @ RACHEL 5 9
R: (ANGRY) Işıklara kimse dokunmuyor. Işıklar benim programımda. Benim lamine programımda.
T: RACHEL. Altmış yıl önce iki kişi o saatin altında buluşacaktı. Birbirlerini kaçırdılar. Yarın ikinci bir şansları olabilir.
R: (THINKING) ...İkinci bir şans. Saatin altında. Altmışıncı baloda.
R: (SAD) Bu sinir bozucu derecede güzel. Peki. Gece yarısı ışıklar söner, spot yanar. Ama programa ben ekliyorum.
> @ RACHEL 11 9
M: Onun da bir kalbi var. Gördüm. Lamine ama var.
M: (SHY) Eee... herkes evine gidiyor. Biraz kalabiliriz. Son yıldızları bitiririz. Ya da bitirmeyiz. Sadece... kalırız.
T: (THINKING) Boş balo salonu, gümüş yıldızlar ve MIKE...
* Boş balo salonunda MIKE ile kal [20] -> StayMike
* Eve git ve biraz uyu -> SleepEarly

== StayMike
> @ TANIA -1.4 3
> @ MIKE 1.4 3
> # 6 2
N: Herkes gidince MIKE küçük bir radyo bulup ağır bir şarkı açtı. Yıldızlar tepelerinde usulca dönüyordu.
M: Prova dansı. Yarın için. Bütün kasabanın önünde ayağına basmayayım diye.
N: İki kez ayağına bastı. İkisinde de güldü, ikincisinde elini bırakmadı.
M: (SHY) TANIA, sana bir şey söyleyebilir miyim? Bu yaz sen yokken anladım ki en sevdiğim yer Rosewood değilmiş. Senmişsin.
{THINKING} T: (SHY) Ah. Ah, olamaz. Ah... yoksa olur mu?
M: (SHY) Bir şey söylemek zorunda değilsin. Sadece altmış yıl geç kalmak istemedim.
> # 10 2
-> GetReady

== SleepEarly
T: Uyku. Baloya uyanık gitmem lazım. Sen de ters duran on yıldızı düzeltmelisin.
M: (HAPPY) Ters değiller. Özgünler. İyi geceler, TANIA.
-> GetReady

== GetReady
> HHOUSE TANIA HELEN
> @ TANIA -2.6
> @ HELEN 2.6
H: (HAPPY) Balo günü. Otur. Konuşma. Ben bir sanatçıyım, sen de benim tuvalimsin.
H: Saç, makyaj, full paket. Bu gece sen baloya gitmiyorsun. Bu gece balo sana geliyor.
{CALL INCOMING} MU: (HAPPY) Hazır mısın? Giydin mi? Bana fotoğraf at. Nöbetteyim, bütün servise göstereceğim.
{CALL} T: Anne, daha giyinmedim bile. HELEN hâlâ saçımla pazarlık yapıyor.
{CALL} MU: O zaman iki fotoğraf at. Babaannen ilk balonun en güzel kızıymış, biliyor musun? Bu sizin kanınızda var.
{CALL} T: (SHY) Sağ ol anne. Git hayat kurtar. Fotoğrafları atarım.
{CHANGEROOM} N: Kış balosuna hazırlan: saçını ve makyajını seç.
H: (HAPPY) Şu haline bak. Ağlardım ama rimelimi daha yeni sürdüm ve bu tam bir maceraydı.
{KNOCKING} N: Biri ön kapıyı çaldı: üç hızlı vuruş, sonra bir tane de çekingen.
> @ JAKE 10
> @ JAKE 5 8
J: (SHY) HELEN. Bileğine bir çiçek getirdim. Bir de şiir. Şiir tek satır. Kendime söz verdim, tek satır.
H: ...Eee?
J: (SHY) "Sen, kafiyeyi hep tutturamayan bir çocuğun başına gelen en güzel şeysin."
H: (SHY) JAKE. Bu... Ağlamıyorum. Rimelim ağlıyor. Beni baloya götür.

== Ball
{CHANGECHARSCLOTHESBALL} > PARTYH TANIA HELEN
> @ TANIA -2.6
> @ HELEN 2.6
N: Balo salonu ışıl ışıldı. Gümüş yıldızlar, sıcak lambalar ve hepsinin üstünde, dokuz buçuğu gösteren büyük belediye saati.
H: (SURPRISED) TANIA. Herkes sana bakıyor. Gerçekten bakıyor. Bir çocuk az önce sütuna çarptı.
N: HELEN onu sırtından hafifçe itti ve JAKE'e doğru kalabalığa karışıp kayboldu.
> @ HELEN 10 6
> ^ 4 3
> @ DANIEL 6.6
> @ MIKE 2.6 6
N: Sahnede, koyu renk takım elbisesiyle DANIEL piyanonun başında oturuyordu. Sütunun yanında da alnını ovuşturan MIKE duruyordu.
M: (SURPRISED) Vay. Yani. Selam. Sütuna çarptım. Sütun iyi. Ben iyiyim. Sen... vay.
D: (HAPPY) Bir dakikadır "vay" deyip duruyor. Sanırım elinde kalan tek kelime bu.
> ^ 0 3
T: (THINKING) İlk dans başlamak üzere. Kimi seçeyim?
* Yıldızların altında MIKE ile ağır dans et [30] -> FirstMike
* Piyanoda DANIEL'e eşlik et [30] -> FirstDaniel
* Bütün arkadaşlarınla dans et -> FirstFriends

== FirstMike
> @ MIKE 1.4 6
> @ TANIA -1.4 3
> # 6 2
N: MIKE elini, aynanın karşısında prova etmiş gibi uzattı. Etmişti de. HELEN videoya çekmişti.
M: (SHY) Ayağına basmamaya çalışacağım. Söz veremem. Ayaklarım seni daha önce hiç bu elbiseyle görmedi.
N: Gümüş yıldızların altında yavaşça döndüler. Tam üç dakika boyunca MIKE tek bir şaka yapmadı.
M: (SHY) Yanında susmak istediğim tek insan sensin.
> # 10 2
-> Midnight

== FirstDaniel
> @ MIKE 11 6
> ^ 4 3
> @ TANIA 3.6 5
N: Sahnenin basamaklarını çıktı ve taburede onun yanına oturdu. Bütün salon sustu.
D: (SURPRISED) Gerçekten yapıyor musun bunu? Herkesin önünde?
T: (HAPPY) Birine sır verir gibi çaldığımı söylemiştin. Hadi onlara bir sır verelim.
N: Dört el birlikte bir vals çaldılar ve DANIEL hayatında ilk kez gülümsediği için bir notayı kaçırdı.
D: (SHY) Kimseye söyleme. İnkâr ederim. İnkârımı da RACHEL'e lamine ettiririm.
> ^ 0 3
-> Midnight

== FirstFriends
> @ HELEN 4.6 8
> @ JAKE 8 8
N: TANIA, HELEN'i kaptı; HELEN, JAKE'i; JAKE de geçerken çok şaşırmış bir RACHEL'i.
H: (HAPPY) Bu hayatımın en güzel dansı ve JAKE ayağıma dokuz kez bastı.
J: (HAPPY) On. Biri ayağın hakkında bir şiirdi.
N: MIKE de Robot figürüyle katıldı. DANIEL yetişmek için daha hızlı çaldı. Bir köşede TEACHER da dans ediyordu; çok kötü, çok mutlu.
> @ HELEN 10 8
> @ JAKE 11 8
-> Midnight

== Midnight
{CHANGECHARSCLOTHESBALL} > DHALL TANIA
{SUSPENSESTART} N: On bir buçuk. TANIA yan taraftaki yemek salonuna süzüldü; komite paltolarını ve sinirlerini orada tutuyordu.
{SMS} T: GRANDMA, geldin mi?
{SMS} G: Yan kapıdayım, en güzel paltomla. TANIA, bu çok saçma. Yetmiş yedi yaşındayım. Yatakta bulmaca çözüyor olmalıydım.
{SMS} T: söz verdin. saate bir bak, o kadar. lütfen.
{SMS} D: Geldi. On dakikadır otoparkta duruyor. Ne diyeceğinin provasını yapıyor. Sesli. Bir sokak lambasına.

== Clock
{CHANGECHARSCLOTHESBALL} > PARTYH TANIA GRANDMA
> @ TANIA -3.4
> @ GRANDMA 0
N: Gece yarısına bir dakika kala ışıklar söndü. Şalterin başındaki RACHEL, klipsli panosunun üstüne ağlıyordu.
N: Tek bir spot ışığı büyük saati buldu. Akrep ile yelkovan, sonunda buluşan iki insan gibi birbirine kavuştu.
N: Ve saat on ikiyi çalmaya başladı.
N: Sahnede DANIEL çalmaya başladı; bu kez ikinci yarıyı değil, şarkının tamamını, ta ilk notadan.
G: (SURPRISED) Bu... bu benim şarkım. O şarkıyı kimse bilmez.
N: Salonun öbür ucunda, gri takım elbiseli, uzun boylu yaşlı bir adam elinde tek bir gülle ışığa adım attı.
G: (SAD) Davut?
N: "Gül," dedi. "Geciktiğim için özür dilerim. Bir süre yolumu kaybettim."
G: (HAPPY) Altmış yıl, Davut. Altmış yıl geçti, sen hâlâ saate bakmayı bilmiyorsun.
{SUSPENSEEND} N: Şarkının son notası saatin altında çınladı. Gül ile Davut dans ettiler; yavaşça, sanki müziği kimse hiç durdurmamış gibi.
{THINKING} T: (HAPPY) Buldum seni.

== Messages
N: Işıklar yeniden yandı. İnsanlar alkışlıyor, ağlıyor, yaşlı çiftin kim olduğunu soruyordu. Sonra telefonu titredi. İki kez.
{SMS} M: dışarıda, fıskiyenin yanında buluşalım mı? sana dokuz yaşımızdayken söylemem gereken bir şey var.
{SMS} D: Henüz gitme. Şarkının üçüncü yarısını yazdım. Daha sonu yok. Senin için.
{THINKING} T: (SHY) İki mesaj. İki kapı. Ve gece yarısı daha bitmedi.

== CHAPTEREND
N: Bu gece bir aşk hikâyesi sonunu buldu. Onunki ise daha yeni başlıyor. Devam edecek.
